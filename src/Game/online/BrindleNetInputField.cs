using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// The promo path's field. Secret words are known here and send only an analytics event; debug codes are turned away;
/// anything else goes to the service. A reply for this game pays its bundles (checked and bounded, gems as gems) and
/// shows the answer in the player's language; a reply for another game shows "Wrong game!" and pays nothing.
/// </summary>
public sealed class BrindleNetInputField : Component
{
    public SecretPassword[] secretKeys = [];
    public InputField? _inputField;
    public Vector2 rewardFrom;

    public ClaimAnswer? LastAnswer { get; private set; }

    private float _shakeLeft;
    private Vector2 _restAt;

    protected override void Awake()
    {
        NetState.SuccesfullPromoEvent += OnRewardSuccess;
        NetState.FailedPromoEvent += OnRewardFailed;
    }

    protected override void OnDestroy()
    {
        NetState.SuccesfullPromoEvent -= OnRewardSuccess;
        NetState.FailedPromoEvent -= OnRewardFailed;
    }

    protected override void OnEnable() => _inputField?.SetTextWithoutNotify("");

    public void CallPromoCode()
    {
        var actions = BrindleNetActions.instance;
        if (actions == null || _inputField == null) return;
        var typed = _inputField.Text.Trim();
        if (IsGameSecret())
        {
            Analytics.Event("Secret:_" + typed);
            return;
        }
        if (CheatCodes.IsCheat(typed))
        {
            Analytics.Event("Cheater", "Code", typed);
            Show(new ClaimAnswer(ClaimOutcome.Cheater, RewardPayout.Nothing));
            return;
        }
        actions.CallPromoCode(typed);
    }

    public bool IsGameSecret()
    {
        var typed = _inputField?.Text.Trim() ?? "";
        return typed.Length > 0 && secretKeys.Any(k => string.Equals(k.secret, typed, StringComparison.OrdinalIgnoreCase));
    }

    public void OnRewardSuccess(Reward reward)
    {
        if (IsDestroyed) return;
        Log.Info("Reward: " + HttpRequestCore.Trim(reward.game, 80));
        if (!string.Equals(reward.game, BrindleNetActions.SentGameName, StringComparison.OrdinalIgnoreCase))
        {
            Show(new ClaimAnswer(ClaimOutcome.WrongGame, RewardPayout.Nothing));
            return;
        }
        if (reward.bundles == null)
        {
            Show(new ClaimAnswer(RewardCodeClaim.Refusal(reward.status, 0), RewardPayout.Nothing));
            return;
        }
        var payout = RewardPayout.From(reward);
        if (payout == null)
        {
            Show(new ClaimAnswer(ClaimOutcome.BadReply, RewardPayout.Nothing));
            return;
        }
        RewardCodeClaim.Pay(payout.Value, rewardFrom);
        Show(new ClaimAnswer(ClaimOutcome.Redeemed, payout.Value));
    }

    public void OnRewardFailed(string error)
    {
        if (IsDestroyed) return;
        Show(new ClaimAnswer(error == "too_many_requests" ? ClaimOutcome.TooManyTries : ClaimOutcome.NoConnection, RewardPayout.Nothing));
        // The field shakes for half a second.
        if (_shakeLeft <= 0f) _restAt = Transform.LocalPosition;
        _shakeLeft = 0.5f;
    }

    protected override void Update()
    {
        if (_shakeLeft <= 0f) return;
        _shakeLeft -= Time.unscaledDeltaTime;
        var step = (int)(_shakeLeft / 0.03f);
        Transform.LocalPosition = _shakeLeft <= 0f ? _restAt : _restAt + new Vector2(step % 2 == 0 ? 8f : -8f, 0f);
    }

    private void Show(ClaimAnswer answer)
    {
        LastAnswer = answer;
        _inputField?.SetTextWithoutNotify(answer.Text);
    }
}
