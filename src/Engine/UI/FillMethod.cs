namespace Brindlewood.Engine.UI;

/// <summary>
/// Which part of a filled image shows. Fill origins: horizontal 0 = left, 1 = right; vertical 0 = bottom,
/// 1 = top; radial 0 = bottom, 1 = right, 2 = top, 3 = left.
/// </summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
    /// <summary>A sweep around the centre, like a clock hand.</summary>
    Radial360,
}
