namespace Brindlewood;

/// <summary>What a customer cares about in the bun it ordered.</summary>
public enum eRequests
{
    /// <summary>Any bun of the product's colour.</summary>
    Color = 0,
    /// <summary>Any bun of the product's shape.</summary>
    Shape = 1,
    /// <summary>Any bun of the product's shape and colour.</summary>
    ColorShape = 2,
    /// <summary>Any bun from the product's cookbook.</summary>
    Book = 3,
    LockedColor = 4,
    LockedShape = 5,
    /// <summary>Exactly this product.</summary>
    Result = 6,
    Any = 7,
}
