using System.Numerics;

namespace Brindlewood;

/// <summary>The settings' code field claims through the web service; the coins fly from the middle of the world.</summary>
public sealed class SettingsCodeClaim : IRewardCodeClaim
{
    public void Claim(string code, Action<string, bool> answer) => RewardCodeClaim.Send(code, Vector2.Zero, a => answer(a.Text, a.Outcome == ClaimOutcome.Redeemed));
}
