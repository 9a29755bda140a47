namespace Brindlewood;

/// <summary>The banners a micro-game raises over its screen.</summary>
public enum eCanvasMessage
{
    Start = 0,
    Perfect = 1,
    Bad = 2,
}
