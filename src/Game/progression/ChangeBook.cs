using Brindlewood.Engine;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// The arrows beside the cookbook on the mixing table: they step to the next or the previous owned book and put
/// it on the table, skipping the books not bought yet.
/// </summary>
public sealed class ChangeBook : Component
{
    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public ChangeBook? instance;
    }

    private static Shared S => GameState.Of<Shared>();

    public static ChangeBook? instance { get => S.instance; set => S.instance = value; }

    /// <summary>The book on the table, as an index 0 … 5 into the table's book slots.</summary>
    public int id;
    public bool isUnlocked;
    public Image? bookRenderer;

    protected override bool WantsTicks => false;

    protected override void Awake() => instance ??= this;

    protected override void Start() => LoadBook();

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private static MixSlot?[] Slots => Mixes.instance?.bookSlots ?? [];

    /// <summary>Shows the cover of the book on the table (the book the arrows stand on).</summary>
    public void LoadBook()
    {
        var type = Mixes.instance is { } table && table.MixValues.Length > 0 && table.MixValues[0] > 0 ? table.MixValues[0] : id + 1;
        if (bookRenderer != null) bookRenderer.Sprite = Recipes.GetRecipe(type).BookSprite;
    }

    public void RightArrow() => Step(+1);

    public void LeftArrow() => Step(-1);

    /// <summary>Puts the first book on the table (a kitchen was entered).</summary>
    public void LoadBookChangeKitchen()
    {
        id = 0;
        Select(id);
    }

    private void Step(int direction)
    {
        var slots = Slots;
        if (slots.Length == 0 || Recipes.GetTotalUnlockedBooks() < 2) return;
        for (var tries = 0; tries < slots.Length; tries++)
        {
            id = (id + direction + slots.Length) % slots.Length;
            if (Recipes.IsTypeUnlocked(id + 1)) break;
        }
        Select(id);
    }

    private void Select(int index)
    {
        var slots = Slots;
        if (index < 0 || index >= slots.Length || slots[index] is not { } slot || Mixes.instance is not { } table) return;
        MixSlot.BreadID = index + 1;
        Mixes.dragedMix = slot;
        table.OnDrop();
        MixSlot.RaiseMixAdded(slot);
        if (bookRenderer != null) bookRenderer.Sprite = Recipes.GetRecipe(index + 1).BookSprite;
    }
}
