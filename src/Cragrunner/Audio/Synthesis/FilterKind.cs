/*
 * Selects the filter a patch uses; None is zero, the enum's default value.
 */
namespace Cragrunner;

internal enum FilterKind
{
    None,
    LowPass,
    BandPass,
    HighPass,
}
