using Brindlewood.Engine;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>A picture that can be tapped while <see cref="Interactable"/>; its owner marks it with <see cref="id"/>.</summary>
public sealed class OnClickSprite : Component, IPointerDownHandler
{
    public bool Interactable;
    public Image? sRenderer;
    public Action<OnClickSprite>? OnClick;
    public int id;

    protected override bool WantsTicks => false;

    public void OnPointerDown(PointerEventData e) => Click();

    public void Click()
    {
        if (Interactable) OnClick?.Invoke(this);
    }
}
