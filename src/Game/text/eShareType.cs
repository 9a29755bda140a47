namespace Brindlewood;

/// <summary>What a share is of; it picks the family of share messages.</summary>
public enum eShareType
{
    Picture = 0,
    Trinket = 1,
}
