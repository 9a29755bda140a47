using System.Collections;
using Brindlewood.Engine;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>A title picture that comes a second after its screen: the first of <see cref="Tittles"/>, or none (hidden).</summary>
public sealed class LocalizedTittle : Component
{
    public Image? picture;
    public List<LazySprite?> Tittles = [];

    protected override bool WantsTicks => false;

    protected override void Start() => StartRoutine(ShowTitle());

    private IEnumerator ShowTitle()
    {
        yield return new WaitForSeconds(1f);
        if (picture == null) yield break;
        if (Tittles.Count > 0 && Tittles[0]?.Value is { } sprite)
        {
            picture.Sprite = sprite;
            picture.GameObject.SetActive(true);
        }
        else picture.GameObject.SetActive(false);
    }
}
