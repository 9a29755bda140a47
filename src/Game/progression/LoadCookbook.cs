using System.Globalization;
using Brindlewood.Engine;
using Brindlewood.Engine.Animation;
using Brindlewood.Engine.UI;
using Brindlewood.TextTables;

namespace Brindlewood;

/// <summary>
/// The cookbook shelf: the six cookbooks of the kitchen in cells on two pages, the owned ones open with the buns
/// already baked from them, the others closed. Books are bought in order, for coins (300, 750, then 1000 each) or,
/// once a day when the purse is short, for a rewarded video. Tapping an owned book puts it on the mixing table.
/// </summary>
public sealed class LoadCookbook : Component
{
    public const int BooksPerPage = 3;

    /// <summary>One cell per book (index = type − 1), with "open" and the trigger "unlock".</summary>
    public Animator?[] purchaseCells = [];
    /// <summary>The open pages of each cell, shown while the book is owned.</summary>
    public GameObject?[] unlockedPages = [];
    /// <summary>The closed look of each cell.</summary>
    public GameObject?[] lockedCovers = [];
    public Image?[] bookIcon = [];
    public Image?[] bookSheet = [];
    public MenuPastry?[] pastryGroup = [];
    public bool[] isUnlocked = new bool[Recipes.maxRecipes];
    public Label? priceLable;
    public GameObject? priceRoot;
    public GameObject? allOwned;
    public Button? buyButton;
    public Image? bookRenderer;
    public MenuPageChanger? pageChanger;
    public int price;
    /// <summary>The shelf's window, its motion and the button that opens the cook-book panel.</summary>
    public GameObject? window;
    public IShownWindow? motion;
    public Button? openCookBook;
    public CookBook? cookBookPanel;
    public string FreeRewardKey = DailyVideoAllowance.Cookbook.DateName;

    private bool _subscribed;

    protected override bool WantsTicks => false;

    protected override void Awake()
    {
        buyButton?.OnClick.AddListener(BuyBook);
        openCookBook?.OnClick.AddListener(() => cookBookPanel?.Open());
        KitchenSelector.OnKitchenChanged += KitchenChanged;
        _subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (_subscribed) KitchenSelector.OnKitchenChanged -= KitchenChanged;
        _subscribed = false;
    }

    protected override void OnEnable()
    {
        DailyVideoAllowance.Cookbook.CheckReset();
        Refresh();
    }

    private void KitchenChanged(int kitchen)
    {
        if (GameObject.ActiveInHierarchy) Refresh();
    }

    public bool IsOpen => motion?.IsOpen ?? window?.ActiveSelf ?? false;

    public void Open()
    {
        if (window == null) return;
        if (motion != null) motion.Show();
        else window.SetActive(true);
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.MenuTap);
    }

    public void Close()
    {
        if (motion != null) motion.Hide();
        else window?.SetActive(false);
    }

    /// <summary>Whether the product <paramref name="pastrie"/> of <paramref name="book"/> was baked in this kitchen.</summary>
    public static bool isPastrieUnlocked(int book, int pastrie) =>
        BrindleSave.Store.HasKey(Mixes.DiscoveredKey(book, pastrie, Recipes.currentKitchen));

    public void Refresh()
    {
        RefreshOwned();
        DrawBooks();
        ShowPrice();
        for (var i = 0; i < bookIcon.Length; i++)
        {
            var recipe = Recipes.GetRecipe(i + 1);
            if (bookIcon[i] is { } icon) icon.Sprite = recipe.BookSprite;
            if (i < bookSheet.Length && bookSheet[i] is { } sheet && recipe.SheetSprite != null) sheet.Sprite = recipe.SheetSprite;
        }
    }

    private void RefreshOwned()
    {
        for (var t = 1; t <= isUnlocked.Length; t++) isUnlocked[t - 1] = t <= Recipes.TotalRecipes && Recipes.IsTypeUnlocked(t);
    }

    private void ShowPrice()
    {
        var owned = Recipes.GetTotalUnlockedBooks();
        var more = owned < Recipes.TotalRecipes;
        price = more ? Recipes.bookPrice : 0;
        priceRoot?.SetActive(more);
        allOwned?.SetActive(!more);
        priceLable?.UpdateText(price.ToString(CultureInfo.InvariantCulture));
    }

    private void DrawBooks()
    {
        for (var i = 0; i < purchaseCells.Length; i++)
        {
            var owned = isUnlocked[i];
            purchaseCells[i]?.SetBool("open", owned);
            if (i < unlockedPages.Length) unlockedPages[i]?.SetActive(owned);
            if (i < lockedCovers.Length) lockedCovers[i]?.SetActive(!owned);
        }
        DrawPastries();
    }

    private void DrawPastries()
    {
        for (var i = 0; i < pastryGroup.Length; i++) pastryGroup[i]?.Draw(i + 1, isUnlocked[i]);
    }

    /// <summary>Buys the next book: with coins, else once a day for a video, else the notice that today's videos are used up.</summary>
    public void BuyBook()
    {
        if (Recipes.GetTotalUnlockedBooks() >= Recipes.TotalRecipes) return;
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.MenuTap);
        // The price and the book are one write: a game stopped between them never keeps one without the other.
        using (BrindleSave.Batch())
        {
            if (Inventory.PurchaseWithCoins(price > 0 ? price : Recipes.bookPrice))
            {
                GiveBook();
                return;
            }
        }
        var kitchen = Recipes.currentKitchen;
        if (DailyVideoAllowance.Cookbook.Offer(() => { if (Recipes.currentKitchen == kitchen) GiveBook(); })) return;
        DailyVideoAllowance.UsedUp(this);
    }

    /// <summary>Gives the next book in order (n owned: type n + 1) in the current kitchen.</summary>
    public void GiveBook()
    {
        var n = Recipes.GetTotalUnlockedBooks();
        if (n >= Recipes.TotalRecipes) return;
        var type = n + 1;
        if (Recipes.currentKitchen == 0) BrindleSave.SetFixedInt(BrindleSaveNames.FixedIntKeys.Recipe_, type, 1);
        else BrindleSave.SetFixedInt(BrindleSaveNames.FixedIntKeys.Recipe_, BrindleSaveNames.FixedIntKeys.Kitchen_, type, Recipes.currentKitchen, 1);
        if (Mixes.instance is { } table && n < table.bookSlots.Length) table.bookSlots[n]?.EnableSlot(type);
        TutorialEvents.RaiseCookbookBought();
        TurnOffBook.instance?.CheckBookSelector();
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.Coin);
        if (n < purchaseCells.Length) purchaseCells[n]?.SetTrigger("unlock");
        var page = n + 1 > BooksPerPage ? 1 : 0;
        if (pageChanger != null && pageChanger.currentPage != page) pageChanger.LoadSpecificPage(page);
        RefreshOwned();
        DrawBooks();
        ShowPrice();
    }

    /// <summary>Puts owned book <paramref name="id"/> on the mixing table.</summary>
    public void LoadBook(int id)
    {
        if (id < 1 || id > Recipes.TotalRecipes || !Recipes.IsTypeUnlocked(id)) return;
        if (ChangeBook.instance is { } arrows) arrows.id = id - 1;
        if (Mixes.instance is { } table && id - 1 < table.bookSlots.Length && table.bookSlots[id - 1] is { } slot)
        {
            MixSlot.BreadID = id;
            Mixes.dragedMix = slot;
            table.OnDrop();
            MixSlot.RaiseMixAdded(slot);
        }
        if (bookRenderer != null) bookRenderer.Sprite = Recipes.GetRecipe(id).BookSprite;
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.MenuTap);
    }
}
