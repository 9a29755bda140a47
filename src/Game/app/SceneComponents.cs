using System.Collections;
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>A button that rests after a press: for 2.3 seconds it takes no press and its picture shows at half strength.</summary>
public sealed class DisableDelayButton : Component
{
    public const float RestSeconds = 2.3f;
    public Button? selfButton;
    public Image? ima;
    private Routine? _resting;

    protected override bool WantsTicks => false;

    protected override void Start()
    {
        selfButton ??= GetComponent<Button>();
        selfButton?.OnClick.AddListener(buttonClicked);
    }

    public void buttonClicked()
    {
        if (Transform.ChildCount > 0) ima = Transform.GetChild(0).GameObject.GetComponent<Image>() ?? ima;
        StopRoutine(_resting);
        _resting = StartRoutine(Rest());
    }

    private IEnumerator Rest()
    {
        if (selfButton != null) selfButton.Interactable = false;
        SetAlpha(0.5f);
        yield return new WaitForSeconds(RestSeconds);
        if (selfButton != null) selfButton.Interactable = true;
        SetAlpha(1f);
    }

    private void SetAlpha(float a)
    {
        if (ima != null) ima.Color = ima.Color with { A = a };
    }
}

/// <summary>Arrows that turn a row of pictures round: the right arrow sends the first to the back, the left one brings the last forward.</summary>
public sealed class NavigationArrows : Component
{
    public List<GameObject> feelsIngredients = new();
    public float speed = 0.1f;

    protected override bool WantsTicks => false;

    public void RightArrow()
    {
        if (feelsIngredients.Count == 0) return;
        var first = feelsIngredients[0];
        feelsIngredients.RemoveAt(0);
        feelsIngredients.Add(first);
        first.Transform.SetAsLastSibling();
    }

    public void LeftArrow()
    {
        if (feelsIngredients.Count == 0) return;
        var last = feelsIngredients[^1];
        feelsIngredients.RemoveAt(feelsIngredients.Count - 1);
        feelsIngredients.Insert(0, last);
        last.Transform.SetAsLastSibling();
    }
}

/// <summary>Dresses a result picture at random: an outline with its own fill, over a texture.</summary>
public sealed class ChangeResultImage : Component
{
    public Sprite?[] spriteOutline = [];
    public Sprite?[] spriteFill = [];
    public ITexture?[] spriteTexture = [];
    public Image? outline;
    public Image? fill;
    public RawImage? texture;

    protected override bool WantsTicks => false;

    // A look, not a rule of the game: drawn from the cosmetic sequence.
    private static int Pick(int count) => Math.Min(count - 1, (int)(CosmeticRandom.NextDouble() * count));

    public void ChangeSpriteRandom()
    {
        // The outline and the fill are pairs: only positions both lists have are drawn.
        var pairs = Math.Min(spriteOutline.Length, spriteFill.Length);
        if (pairs > 0)
        {
            var a = Pick(pairs);
            if (outline != null) outline.Sprite = spriteOutline[a];
            if (fill != null) fill.Sprite = spriteFill[a];
        }
        if (spriteTexture.Length > 0 && texture != null) texture.Texture = spriteTexture[Pick(spriteTexture.Length)];
    }
}

/// <summary>Relays an animation's events to the scene: a main call and a second one.</summary>
public sealed class AnimationClipCall : Component
{
    public UiEvent OnClipCall { get; } = new();
    public UiEvent OnSecondaryCall { get; } = new();

    protected override bool WantsTicks => false;

    public void TriggerClipCall() => OnClipCall.Invoke();
    public void TriggerSecondaryClipCall() => OnSecondaryCall.Invoke();
}

/// <summary>Calls its listeners each time its object comes on.</summary>
public sealed class EnableRelay : Component
{
    public UiEvent Calls { get; } = new();

    protected override bool WantsTicks => false;

    protected override void OnEnable() => Calls.Invoke();
}

/// <summary>Shows the "on" or the "off" picture of a switch as the switch stands.</summary>
public sealed class TurnOnOffToggle : Component
{
    public GameObject? sfxOn;
    public GameObject? sfxOff;
    public Toggle? toggle;

    protected override bool WantsTicks => false;

    protected override void Start() => ChangeToOff();

    public void ChangeToOff()
    {
        var on = (toggle ?? GetComponent<Toggle>())?.IsOn ?? false;
        sfxOn?.SetActive(on);
        sfxOff?.SetActive(!on);
    }
}

/// <summary>A world picture that acts as a button: tinted while pressed, plain otherwise.</summary>
public sealed class SpriteRendererButton : Component
{
    public Color normal = Color.White;
    public Color pressed = new(0.8f, 0.8f, 0.8f, 1f);
    public SpriteRenderer? image;

    protected override bool WantsTicks => false;

    public void Pressed() { if (image != null) image.Color = pressed; }
    public void Normal() { if (image != null) image.Color = normal; }
}

/// <summary>Scrolls a picture's texture slowly across its rectangle, a little each fixed step.</summary>
public sealed class MoveUVRect : Component
{
    public RawImage? textureToMove;
    public float speedX = 0.005f;
    public float speedY = 0.005f;
    private Vector2 _at;

    protected override void Start()
    {
        textureToMove ??= GetComponent<RawImage>();
        if (textureToMove != null) _at = new Vector2(textureToMove.UvRect.X, textureToMove.UvRect.Y);
    }

    protected override void FixedUpdate()
    {
        if (textureToMove == null) return;
        // Kept within one turn: the texture repeats, and the numbers stay small over a long session.
        _at = new Vector2((_at.X + speedX) % 1f, (_at.Y + speedY) % 1f);
        var uv = textureToMove.UvRect;
        textureToMove.UvRect = new RectF(_at.X, _at.Y, uv.Width, uv.Height);
    }
}

/// <summary>Hides its own object, whatever it is handed.</summary>
public sealed class DeactivateObject : Component
{
    protected override bool WantsTicks => false;

    public void Deactivate(object? _) => GameObject.SetActive(false);
}
