using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// The choosing stage: the shapes of the recipe go by one at a time (0.4 s each); a tap picks the one on show,
/// then the fillings go by and a second tap picks the filling. The pictures wrap around their lists.
/// </summary>
public sealed class MiniController_Feeling : MiniController_Base
{
    public const float ImageSeconds = 0.4f;
    public Sprite? Empty;
    public GameObject[] HideOnSelection = [];
    public GameObject? EndWindow;
    public Image? Selection;
    public Image? FeelingSelection;
    public int SelectedFeelingIndex;
    public Image? FillingSelection;
    public int SelectedFillingIndex;
    public int currentIndex;
    public float NextImageDelay;
    public int step;
    public Sprite?[] Feeling = [];
    public Sprite?[] Fillings = [];
    public Label? Prompt;
    /// <summary>Called once both choices are made and the end window has shown a moment.</summary>
    public Action<int, int>? Chosen;

    public const float EndWindowDelay = 1.1f;
    public const float EndWindowShown = 1.2f;

    public override void Trigger()
    {
        base.Trigger();
        step = 0;
        EndWindow?.SetActive(false);
        Trig("Action Think");
        if (bunny != null) bunny.Transform.LocalScale = new System.Numerics.Vector2(1, 1);
        Choose(FeelingSelection, Empty);
        Choose(FillingSelection, Empty);
        foreach (var o in HideOnSelection) o.SetActive(true);
        NextImageDelay = 0f;
        Prompt?.UpdateText(LanguageWizard.GetExtraText("Feeling_Pick_Shape"));
    }

    private Sprite?[] Showing => step == 0 ? Feeling : Fillings;

    protected override void FixedUpdate()
    {
        if (step > 1 || !(NextImageDelay < Time.time)) return;
        var list = Showing;
        currentIndex = list.Length == 0 ? 0 : (currentIndex + 1) % list.Length;
        NextImageDelay = Time.time + ImageSeconds;
        if (Selection != null) Selection.Sprite = list.Length == 0 ? Empty : list[currentIndex];
        Selection?.GameObject.GetComponent<Squash>()?.Kick();
    }

    /// <summary>A tap on the stage: picks what is on show.</summary>
    public void Pick()
    {
        if (!MicroShown && Bubbles.Length > 0) return;
        switch (step)
        {
            case 0:
                NextImageDelay = 0f;
                step = 1;
                SelectedFeelingIndex = currentIndex;
                Choose(FeelingSelection, Selection?.Sprite);
                Trig("Expression Focus");
                if (bunny != null) bunny.Transform.LocalScale = new System.Numerics.Vector2(-1, 1);
                ToolAudioManager.PlaySoundFromCollection(ACollectionType.PlaceIngredient);
                Prompt?.UpdateText(LanguageWizard.GetExtraText("Feeling_Pick_Filling"));
                // The fillings start from their first picture.
                currentIndex = -1;
                break;
            case 1:
                // The fillings start from no picture: a second tap before the first one shows picks nothing.
                if (currentIndex < 0) return;
                NextImageDelay = 0f;
                if (bunny != null) bunny.Transform.LocalScale = new System.Numerics.Vector2(1, 1);
                step = 2;
                SelectedFillingIndex = currentIndex;
                Choose(FillingSelection, Selection?.Sprite);
                Trig("Action Celebrate");
                Trig("Expression Happy");
                foreach (var o in HideOnSelection) o.SetActive(false);
                ToolAudioManager.PlaySoundFromCollection(ACollectionType.FinishCooking);
                StartRoutine(EndSoon());
                break;
        }
    }

    private System.Collections.IEnumerator EndSoon()
    {
        yield return new WaitForSeconds(EndWindowDelay);
        ShowEndWindow();
        yield return new WaitForSeconds(EndWindowShown);
        Finish();
    }

    // A choice not made yet shows nothing (an image without a picture would be a blank square).
    private static void Choose(Image? image, Sprite? sprite)
    {
        if (image == null) return;
        image.Sprite = sprite;
        image.Color = sprite == null ? Brindlewood.Engine.Color.White.WithAlpha(0f) : Brindlewood.Engine.Color.White;
    }

    public void ShowEndWindow() => EndWindow?.SetActive(true);

    public override void Finish()
    {
        base.Finish();
        Chosen?.Invoke(SelectedFeelingIndex, SelectedFillingIndex);
    }
}
