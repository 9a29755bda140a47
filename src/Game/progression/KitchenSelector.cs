using System.Collections;
using System.Globalization;
using Brindlewood.Engine;
using Brindlewood.Engine.Animation;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;
using Brindlewood.TextTables;

namespace Brindlewood;

/// <summary>
/// The kitchen menu: a preview of each kitchen with dots to page between them, the price of the seaside kitchen
/// until it is bought, and the button that enters the kitchen shown. Entering runs the kitchen switch: the screen
/// dissolves, the scene is dressed for the new kitchen and its customers, books, slots and wardrobe are read
/// again, and <see cref="OnKitchenChanged"/> is raised last. Restarting the game always begins in kitchen 0.
/// </summary>
public sealed class KitchenSelector : Component
{
    public const int KitchenCount = 2;
    public const string LastKitchenKey = "LAST_KITCHEN";
    public const string UpdateKey = "UpdateKitchenSelector";
    public const float DressDelay = 0.5f;

    public delegate void KitchenChanged(int NewKitchenID);

    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public KitchenChanged? OnKitchenChanged;
        public KitchenSelector? instance;
        public bool switching;
    }

    private static Shared S => GameState.Of<Shared>();

    public static event KitchenChanged? OnKitchenChanged { add => S.OnKitchenChanged += value; remove => S.OnKitchenChanged -= value; }

    public static KitchenSelector? instance { get => S.instance; set => S.instance = value; }

    /// <summary>True from the start of a kitchen switch until its event was raised.</summary>
    public static bool Switching => S.switching;

    /// <summary>Raised last in a switch, once <see cref="Recipes.currentKitchen"/> names the new kitchen.</summary>
    public static void RaiseKitchenChanged(int id) => S.OnKitchenChanged?.Invoke(id);

    /// <summary>The window (shown while the player chooses) and its content (hidden when the bank opens over it).</summary>
    public GameObject? window;
    /// <summary>The panel inside the window, put away when the coin bank opens over it.</summary>
    public GameObject? panel;
    public IShownWindow? motion;
    public Image? Preview;
    public Sprite?[] KitchenPreviews = [];
    /// <summary>Paints a kitchen's preview the first time it is shown.</summary>
    public Func<int, Sprite?>? PreviewSource;
    public Transform?[] Dots = [];
    public Transform? WhiteDot;
    public GameObject? PriceLabel;
    public Label? PriceText;
    public GameObject? EnterLabel;
    public Label? NameLabel;
    public Label? actionLabel;
    public GameObject? BankWindow;
    public Action? changeSceneEvent;
    public Animator? speechBubbleAnim;
    /// <summary>The screen's dissolve: covering it (then running the action) and clearing it.</summary>
    public Action<Action>? FadeIn;
    public Action? FadeOut;
    public TableDresser? tabledressRef;
    public TableDresser? menuTableDresser;
    public BunnyDresser? menuPuppet;
    public int KitchenPrice = 4000;
    public int CurrentIndex;
    public int IDToChange;

    protected override bool WantsTicks => false;

    protected override void Awake() => instance ??= this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public bool IsOpen => motion?.IsOpen ?? window?.ActiveSelf ?? false;

    /// <summary>The kitchen entered last (stored; the game still starts in kitchen 0).</summary>
    public static int CurrentKitchen
    {
        get => BrindleSave.Store.GetInt(LastKitchenKey);
        set => BrindleSave.Store.SetInt(LastKitchenKey, value);
    }

    public static bool IsKitchenUnlocked(int KitchenID) =>
        KitchenID == 0 || (KitchenID > 0 && KitchenID < KitchenCount && BrindleSave.GetInt(BrindleSaveNames.IntKeys.KitchenState) != 0);

    public static void UnlockKitchen(int id) => BrindleSave.SetInt(BrindleSaveNames.IntKeys.KitchenState, id);

    /// <summary>Opens the menu on the other kitchen.</summary>
    public void Open()
    {
        if (window == null) return;
        if (motion != null) motion.Show();
        else window.SetActive(true);
        panel?.SetActive(true);
        LoadSelector();
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.MenuTap);
    }

    public void LoadSelector()
    {
        CurrentIndex = Recipes.currentKitchen + 1;
        if (CurrentIndex > KitchenCount - 1) CurrentIndex = 0;
        DrawPreview();
    }

    public void DrawPreview()
    {
        if (Preview != null && CurrentIndex < KitchenPreviews.Length)
            Preview.Sprite = KitchenPreviews[CurrentIndex] ??= PreviewSource?.Invoke(CurrentIndex);
        if (WhiteDot != null && CurrentIndex < Dots.Length && Dots[CurrentIndex] is { } dot) WhiteDot.LocalPosition = dot.LocalPosition;
        NameLabel?.UpdateText(LanguageWizard.GetExtraText(CurrentIndex == 0 ? Extra.rowIds.Kitchen_Name_0 : Extra.rowIds.Kitchen_Name_1));
        // The price shows on the kitchen still to buy; an owned kitchen or the one the player stands in says so.
        var forSale = !IsKitchenUnlocked(CurrentIndex);
        PriceLabel?.SetActive(forSale);
        PriceText?.UpdateText(KitchenPrice.ToString(CultureInfo.InvariantCulture));
        EnterLabel?.SetActive(!forSale);
        actionLabel?.UpdateText(LanguageWizard.GetGameText(forSale ? TextTables.Game.rowIds.UI_Kitchens_Unlock : TextTables.Game.rowIds.UI_Kitchens_Go));
    }

    public void NextPage()
    {
        CurrentIndex = (CurrentIndex + 1) % KitchenCount;
        DrawPreview();
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.MenuTap);
    }

    public void PreviousPage()
    {
        CurrentIndex = (CurrentIndex + KitchenCount - 1) % KitchenCount;
        DrawPreview();
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.MenuTap);
    }

    /// <summary>The action button: enter the kitchen shown, or buy it first.</summary>
    public void OnTap()
    {
        if (Mixes.instance is { isCooking: true } || Switching) return;
        if (CurrentIndex == 0) ChangeToKitchen(0);
        else if (IsKitchenUnlocked(CurrentIndex)) ChangeToKitchen(CurrentIndex);
        else TryPurchaseKitchen();
    }

    public void TryPurchaseKitchen()
    {
        bool bought;
        // The price and the kitchen are one write.
        using (BrindleSave.Batch())
        {
            bought = Inventory.PurchaseWithCoins(KitchenPrice);
            if (bought) UnlockKitchen(CurrentIndex);
        }
        if (bought)
        {
            DrawPreview();
            ToolAudioManager.PlaySoundFromCollection(ACollectionType.Coin);
            ChangeToKitchen(CurrentIndex);
            return;
        }
        if (BankWindow != null)
        {
            panel?.SetActive(false);
            BankWindow.SetActive(true);
        }
        else
        {
            Hide();
            CoinBankLink.Open();
        }
    }

    public void CloseKitchen()
    {
        BrindleSave.Store.SetInt(UpdateKey, 1);
        Hide();
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.MenuTap);
    }

    private void Hide()
    {
        if (motion != null) motion.Hide();
        else window?.SetActive(false);
    }

    /// <summary>Switches to kitchen <paramref name="KitchenID"/> behind the dissolve; ignored while a switch runs.</summary>
    public void ChangeToKitchen(int KitchenID)
    {
        if (Switching || KitchenID < 0 || KitchenID >= KitchenCount) return;
        S.switching = true;
        IDToChange = KitchenID;
        if (FadeIn != null) FadeIn(() => StartRoutine(Switch()));
        else StartRoutine(Switch());
    }

    private IEnumerator Switch()
    {
        var id = IDToChange;
        Recipes.currentKitchen = id;
        speechBubbleAnim?.SetTrigger(ClientsManager.isShopOpen ? "Open" : "Close");
        changeSceneEvent?.Invoke();
        yield return new WaitForSeconds(DressDelay);
        // The kitchen entered and its line drawn for it are one write: a game stopped halfway never finds half a
        // line in the kitchen it comes back to.
        var batch = BrindleSave.Batch();
        try
        {
            CurrentKitchen = id;
            Recipes.OnKitchenChanged(id);
            ShopChanger.instance?.DressKitchen();
            // The new kitchen's customers come in and the shop resumes as it stands there. The line is drawn
            // by the resume alone: drawing it first as well would close an empty shop twice.
            if (ClientsManager.instance is { } queue)
            {
                queue.LoadClients();
                var resume = queue.ResumeShop();
                while (resume.MoveNext()) { }
            }
            tabledressRef?.LoadSavedMat();
            menuPuppet?.LoadBunny();
            menuTableDresser?.LoadSavedMat();
            window?.SetActive(false);
            panel?.SetActive(true);
        }
        finally
        {
            batch.Dispose();
            S.switching = false;
        }
        FadeOut?.Invoke();
        RaiseKitchenChanged(id);
    }
}
