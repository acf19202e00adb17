namespace Cragrunner.Platform;

/// <summary>The named axes <see cref="PlayerInput.GetAxis"/> knows.</summary>
internal enum InputAxis
{
    None,
    Horizontal,
    Vertical,
}
