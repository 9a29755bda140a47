using System.Collections;
using Brindlewood.Engine;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// Turns the shop's opening and closing into scene events, once per change: a second "open" while already
/// open fires nothing. Half a second after it starts it fires the event that matches the shop's state.
/// </summary>
public sealed class OnStoreEventCall : Component
{
    public UiEvent ShopOpenCall { get; } = new();
    public UiEvent ShopClosedCall { get; } = new();
    public bool isOpen;

    private bool _subscribed;

    protected override bool WantsTicks => false;

    protected override void Start() => StartRoutine(Begin());

    private IEnumerator Begin()
    {
        yield return new WaitForSeconds(0.5f);
        isOpen = ClientsManager.isShopOpen;
        if (isOpen) ShopOpenCall.Invoke();
        else ShopClosedCall.Invoke();
        Subscribe();
    }

    protected override void OnDestroy() => Unsubscribe();

    private void Subscribe()
    {
        if (_subscribed) return;
        _subscribed = true;
        ClientsManager.ShopOpen += Opened;
        ClientsManager.ShopClosed += Closed;
    }

    private void Unsubscribe()
    {
        if (!_subscribed) return;
        _subscribed = false;
        ClientsManager.ShopOpen -= Opened;
        ClientsManager.ShopClosed -= Closed;
    }

    private void Opened()
    {
        if (isOpen) return;
        isOpen = true;
        ShopOpenCall.Invoke();
    }

    private void Closed()
    {
        if (!isOpen) return;
        isOpen = false;
        ShopClosedCall.Invoke();
    }

    /// <summary>Shows this object exactly when the tutorial is over.</summary>
    public void TurnOnButton() => GameObject.SetActive(TutorialManager.isTutorialOver);
}
