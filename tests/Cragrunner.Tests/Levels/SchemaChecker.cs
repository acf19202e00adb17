/*
 * Checks a JSON value against a schema by walking both together and collecting faults as text. The
 * private Check handles one value and calls itself for references, array items and, through
 * Object, for fields, extending the path as it goes down. For oneOf it asks Matches, which runs
 * the same walk with a list of its own. Branch and Resolve serve callers that need to know which
 * part of the schema applies to a value. The schema root is fixed at construction, and references
 * are looked up in it.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Cragrunner.Tests.Levels;

/// <summary>
/// Holds JSON against a JSON Schema (draft 2020-12), for the part of it the game's schemas use: type, properties,
/// required, additionalProperties false, enum, minimum and maximum, minItems, items, pattern, oneOf and $ref to
/// $defs. Any other keyword that would constrain a value throws, so a schema can never lean on one unchecked.
/// </summary>
internal sealed class SchemaChecker
{
    /// <summary>
    /// Accepted and then ignored. In particular, "default" does not fill in a missing field.
    /// </summary>
    private static readonly HashSet<string> Annotations = new(StringComparer.Ordinal) { "$schema", "$id", "$defs", "$comment", "title", "description", "default", "examples" };

    /// <summary>
    /// Being listed here only stops the exception. A new keyword also needs code in Check or
    /// Object, or it would pass without having any effect.
    /// </summary>
    private static readonly HashSet<string> Checked = new(StringComparer.Ordinal)
    {
        "type", "properties", "required", "additionalProperties", "enum", "minimum", "maximum", "minItems", "items", "pattern", "oneOf", "$ref",
    };

    /// <summary>
    /// System.Text.Json rejects comments and trailing commas unless told otherwise. The tests parse
    /// levels with these options too, so schema and level text follow the same rules.
    /// </summary>
    internal static readonly JsonDocumentOptions FileRules = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private readonly JsonElement root;

    internal SchemaChecker(JsonElement root) => this.root = root;

    internal JsonElement Root => root;

    /// <summary>
    /// The clone keeps the root usable for the checker's whole life, independent of the document it
    /// was parsed from.
    /// </summary>
    internal static SchemaChecker Load(string file) => new(JsonDocument.Parse(File.ReadAllText(file), FileRules).RootElement.Clone());

    /// <summary>Every way the instance breaks the schema, each naming its place ("objects[3].kind").</summary>
    internal List<string> Check(JsonElement instance)
    {
        var faults = new List<string>();
        // An empty path stands for the top level, and the recursive calls build longer paths from
        // it.
        Check(root, instance, string.Empty, faults);
        return faults;
    }

    /// <summary>The schema behind a $ref, or the schema itself.</summary>
    internal JsonElement Resolve(JsonElement schema)
    {
        // Loops because a definition may itself be a $ref. Keywords beside the $ref are not
        // carried over; Check looks at those on its own.
        while (schema.TryGetProperty("$ref", out JsonElement reference))
        {
            string to = reference.GetString()!;
            if (!to.StartsWith("#/$defs/", StringComparison.Ordinal))
            {
                throw new NotSupportedException($"$ref {to}: only #/$defs/ references are checked");
            }

            // What follows the prefix is taken as one key, so "#/$defs/look" finds "look". An
            // unknown name throws from GetProperty.
            schema = root.GetProperty("$defs").GetProperty(to["#/$defs/".Length..]);
        }

        return schema;
    }

    /// <summary>
    /// The one shape of a oneOf the instance matches, with its $ref resolved; the schema itself when it has no oneOf or
    /// one that only asks for one field or another ("x" or "at").
    /// </summary>
    internal JsonElement Branch(JsonElement schema, JsonElement instance)
    {
        schema = Resolve(schema);
        // Options with neither properties nor a $ref only state a condition, such as which field
        // is required. Descending into one would lose the properties of the schema around it, so
        // that schema is returned.
        if (!schema.TryGetProperty("oneOf", out JsonElement branches) || branches.EnumerateArray().All(b => !b.TryGetProperty("properties", out _) && !b.TryGetProperty("$ref", out _)))
        {
            return schema;
        }

        JsonElement[] matching = [.. branches.EnumerateArray().Where(b => Matches(b, instance))];
        // Recurses because the chosen branch may be a $ref or have a oneOf of its own. No match or
        // several throw, so a caller cannot go on with an arbitrary shape.
        return matching.Length == 1 ? Branch(matching[0], instance) : throw new InvalidOperationException($"{matching.Length} branches of a oneOf match {instance}");
    }

    /// <summary>
    /// Collects into a throwaway list, so faults from branches that were merely tried do not reach
    /// the caller's list.
    /// </summary>
    internal bool Matches(JsonElement schema, JsonElement instance)
    {
        var faults = new List<string>();
        Check(schema, instance, string.Empty, faults);
        return faults.Count == 0;
    }

    private void Check(JsonElement schema, JsonElement instance, string at, List<string> faults)
    {
        // Runs before the value is looked at, so an unsupported keyword throws even when it would
        // not apply to this value. Only schemas the walk reaches are examined.
        foreach (JsonProperty keyword in schema.EnumerateObject())
        {
            if (!Checked.Contains(keyword.Name) && !Annotations.Contains(keyword.Name))
            {
                throw new NotSupportedException($"the schema uses {keyword.Name}, which this checker does not check");
            }
        }

        string place = at.Length == 0 ? "the top level" : at;
        // There is no return after this, because in draft 2020-12 the keywords beside a $ref apply
        // as well.
        if (schema.TryGetProperty("$ref", out _))
        {
            Check(Resolve(schema), instance, at, faults);
        }

        // A value of the wrong type gets this one fault and no more, since the checks below would
        // only repeat the same mistake in other words.
        if (schema.TryGetProperty("type", out JsonElement type) && !OfType(type, instance))
        {
            faults.Add($"{place} is {instance.ValueKind}, not {type}");
            return;
        }

        if (schema.TryGetProperty("enum", out JsonElement choices) && !choices.EnumerateArray().Any(c => JsonElement.DeepEquals(c, instance)))
        {
            faults.Add($"{place} is {instance}, not one of {choices}");
        }

        // Both bounds are inclusive: with a minimum of 0, the value 0 passes. Limits on a value
        // that is not a number are ignored, leaving that case to "type".
        if (instance.ValueKind == JsonValueKind.Number)
        {
            double n = instance.GetDouble();
            if (schema.TryGetProperty("minimum", out JsonElement min) && n < min.GetDouble())
            {
                faults.Add(string.Create(CultureInfo.InvariantCulture, $"{place} is {n}, under the minimum {min}"));
            }

            if (schema.TryGetProperty("maximum", out JsonElement max) && n > max.GetDouble())
            {
                faults.Add(string.Create(CultureInfo.InvariantCulture, $"{place} is {n}, over the maximum {max}"));
            }
        }

        // IsMatch looks for the pattern anywhere in the text, so a pattern meant for the whole
        // string needs its own anchors.
        if (instance.ValueKind == JsonValueKind.String && schema.TryGetProperty("pattern", out JsonElement pattern) && !Regex.IsMatch(instance.GetString()!, pattern.GetString()!))
        {
            faults.Add($"{place} is \"{instance.GetString()}\", which does not match {pattern}");
        }

        if (instance.ValueKind == JsonValueKind.Object)
        {
            Object(schema, instance, at, faults);
        }

        if (instance.ValueKind == JsonValueKind.Array)
        {
            if (schema.TryGetProperty("minItems", out JsonElement least) && instance.GetArrayLength() < least.GetInt32())
            {
                faults.Add($"{place} has {instance.GetArrayLength()} items, fewer than {least}");
            }

            if (schema.TryGetProperty("items", out JsonElement items))
            {
                // Counts along with the enumeration to name the item, turning "objects" into
                // "objects[0]", then "objects[1]".
                int i = 0;
                foreach (JsonElement item in instance.EnumerateArray())
                {
                    Check(items, item, string.Create(CultureInfo.InvariantCulture, $"{at}[{i++}]"), faults);
                }
            }
        }

        // Two matches are as wrong as none. If the options require "x" and "at" respectively, an
        // object with both matches 2 and one with neither matches 0. The fault gives just the
        // count, not what was wrong inside each branch.
        if (schema.TryGetProperty("oneOf", out JsonElement branches))
        {
            int matching = branches.EnumerateArray().Count(b => Matches(b, instance));
            if (matching != 1)
            {
                faults.Add($"{place} matches {matching} of the {branches.GetArrayLength()} shapes it may take, not one");
            }
        }
    }

    /// <summary>
    /// Goes through the fields present first and the required names after, so one object can report
    /// both an extra field and a missing one.
    /// </summary>
    private void Object(JsonElement schema, JsonElement instance, string at, List<string> faults)
    {
        // Without "properties" this is an undefined element, which the ValueKind test below keeps
        // from being queried.
        JsonElement properties = schema.TryGetProperty("properties", out JsonElement p) ? p : default;
        foreach (JsonProperty field in instance.EnumerateObject())
        {
            string path = at.Length == 0 ? field.Name : at + "." + field.Name;
            // A listed field is checked by its own schema. An unlisted one is a fault only if
            // additionalProperties is there, and otherwise passes unexamined.
            if (properties.ValueKind == JsonValueKind.Object && properties.TryGetProperty(field.Name, out JsonElement fieldSchema))
            {
                Check(fieldSchema, field.Value, path, faults);
            }
            else if (schema.TryGetProperty("additionalProperties", out JsonElement more))
            {
                if (more.ValueKind != JsonValueKind.False)
                {
                    throw new NotSupportedException("additionalProperties is checked only as false");
                }

                faults.Add($"{path} is not a property the schema allows");
            }
        }

        if (schema.TryGetProperty("required", out JsonElement required))
        {
            foreach (JsonElement name in required.EnumerateArray())
            {
                // Presence is what counts: a field set to null satisfies "required", and its type
                // is judged separately.
                if (!instance.TryGetProperty(name.GetString()!, out _))
                {
                    faults.Add($"{(at.Length == 0 ? string.Empty : at + ".")}{name.GetString()} is required");
                }
            }
        }
    }

    /// <summary>
    /// A list of types is met by one of them matching. "integer" goes by value and not by spelling,
    /// so 3.0 passes and 3.5 does not. An unknown type name throws, in line with the treatment of
    /// unknown keywords.
    /// </summary>
    private static bool OfType(JsonElement type, JsonElement instance) =>
        type.ValueKind == JsonValueKind.Array ? type.EnumerateArray().Any(t => OfType(t, instance)) : type.GetString() switch
        {
            "object" => instance.ValueKind == JsonValueKind.Object,
            "array" => instance.ValueKind == JsonValueKind.Array,
            "string" => instance.ValueKind == JsonValueKind.String,
            "boolean" => instance.ValueKind is JsonValueKind.True or JsonValueKind.False,
            "number" => instance.ValueKind == JsonValueKind.Number,
            "integer" => instance.ValueKind == JsonValueKind.Number && instance.TryGetDouble(out double n) && n == Math.Floor(n),
            "null" => instance.ValueKind == JsonValueKind.Null,
            var other => throw new NotSupportedException($"type {other}"),
        };
}
