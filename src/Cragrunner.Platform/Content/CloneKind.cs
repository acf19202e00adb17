namespace Cragrunner.Platform;

/// <summary>What a clone does with a value of a type; see <see cref="CloneRules"/>.</summary>
internal enum CloneKind
{
    /// <summary>Data: copied as it is (primitives, enums, strings, other value types, immutable types).</summary>
    Copy,

    /// <summary>A scene object, component or transform: the clone's counterpart when inside the template, else kept.</summary>
    Reference,

    /// <summary>Shared with the template: assets and delegates.</summary>
    Share,

    Array,
    List,
    Dictionary,
    Set,

    /// <summary>A plain record of the game's ([Authored] or [Serializable]): a new one, its fields cloned by these rules.</summary>
    Record,

    /// <summary>A reference type the rules do not know: shared, with one warning for the type.</summary>
    Unknown,
}
