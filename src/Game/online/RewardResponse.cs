namespace Brindlewood;

/// <summary>The reply of the claim path (/api/claimV2/). A reply without "bundles" has none (null), not an empty list.</summary>
public sealed record RewardResponse
{
    public int success { get; init; }
    public string reply { get; init; } = "";
    public string message { get; init; } = "";
    public string game { get; init; } = "";
    public RewardResponseData[]? bundles { get; init; }
}

/// <summary>One reward of a claim reply.</summary>
public sealed record RewardResponseData
{
    public string reply { get; init; } = "";
    public int quantity { get; init; }
    public string reward_type { get; init; } = "";
    public string reward_name { get; init; } = "";
}

/// <summary>The reply of the promo path (/api/claim-reward).</summary>
public sealed record Reward
{
    public string slug { get; init; } = "";
    public string game { get; init; } = "";
    public string token { get; init; } = "";
    public string status { get; init; } = "";
    public string created { get; init; } = "";
    public string reply { get; init; } = "";
    public RewardBundle[]? bundles { get; init; }
}

public sealed record RewardBundle
{
    public string reward_type { get; init; } = "";
    public int quantity { get; init; }
}

public enum eRewardType
{
    GEMS = 0,
    COINS = 1,
}

/// <summary>A word the promo field knows without asking the service: typing it sends an analytics event and nothing else.</summary>
public sealed record SecretPassword
{
    public string secret { get; init; } = "";
    public int roomID { get; init; }
    public int secretID { get; init; }
    public int[] itemIDs { get; init; } = [];
    public string answer { get; init; } = "";
}
