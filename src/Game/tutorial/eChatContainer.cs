namespace Brindlewood;

/// <summary>Where a chat balloon shows.</summary>
public enum eChatContainer
{
    Top = 0,
    Middle = 1,
    Bottom = 2,
    MiddleLarge = 3,
}
