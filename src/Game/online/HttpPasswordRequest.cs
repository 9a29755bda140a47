using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// The claim path on a code panel: the accept button sends the field's code through <see cref="RewardCodeClaim"/>.
/// A redemption raises <see cref="OnRequestSuccess"/> (already paid, checked and bounded); anything else raises
/// <see cref="OnRequestError"/>. The field shows the answer in the player's language either way.
/// </summary>
public sealed class HttpPasswordRequest : Component
{
    public Button? _acceptButton;
    public InputField? _inputField;
    /// <summary>Where the reward's coins fly from (a world point).</summary>
    public Vector2 rewardFrom;

    public event Action<ClaimAnswer>? OnRequestSuccess;
    public event Action<ClaimAnswer>? OnRequestError;

    /// <summary>The last answer, for the field's owner to show.</summary>
    public ClaimAnswer? LastAnswer { get; private set; }
    public bool Waiting { get; private set; }

    protected override bool WantsTicks => false;

    protected override void Awake() => _acceptButton?.OnClick.AddListener(OnButtonClick);

    public void OnButtonClick()
    {
        if (_inputField == null || Waiting) return;
        var typed = _inputField.Text;
        if (string.IsNullOrWhiteSpace(typed)) return;
        Waiting = true;
        _inputField.SetTextWithoutNotify(ClaimAnswer.Checking);
        RewardCodeClaim.Send(typed, rewardFrom, OnSuccess);
    }

    public void OnSuccess(ClaimAnswer answer)
    {
        Waiting = false;
        if (IsDestroyed) return;
        LastAnswer = answer;
        _inputField?.SetTextWithoutNotify(answer.Text);
        if (answer.Outcome == ClaimOutcome.Redeemed) OnRequestSuccess?.Invoke(answer);
        else OnRequestError?.Invoke(answer);
    }

    public void ClearTextField() => _inputField?.SetTextWithoutNotify("");
}
