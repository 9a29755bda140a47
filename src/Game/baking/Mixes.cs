using System.Collections;
using System.Globalization;
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Animation;
using Brindlewood.Engine.Audio;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;
using static Brindlewood.BrindleSaveNames;

namespace Brindlewood;

/// <summary>
/// The mixing table, where buns are made. A cookbook lies on the table; the player puts one of its shapes and one
/// of its fillings beside the bowl (dragging or tapping the jars in the drawer), then bakes: ten seconds, 0.4 s
/// shorter for every tap, with fifteen quick taps of its own at the start, a smash effect that swells with the
/// tapping and the music ducking while the finger is down. The bun then flies to the highest free bread slot.
/// The drawer's shutters close while every bread slot is full and while the shop is shut.
/// <para>Main thread only: the timer, music and smash move by fixed amounts every fixed step.</para>
/// </summary>
public sealed class Mixes : Component
{
    public enum eMixStep
    {
        breadType = 0,
        feeling = 1,
        filling = 2,
        book = 3,
    }

    public delegate void DelegatCall(Mixes mixes);
    public delegate void MixesCall();

    public const float CookSeconds = 10f;
    public const float TapSeconds = 0.4f;
    public const int AutoTaps = 15;
    public const float AutoTapInterval = 0.05f;
    public const float SmashPerTap = 0.2f;
    public const float SmashFadeCooking = 0.005f;
    public const float SmashFadeIdle = 0.015f;
    public const float MusicDuckStep = 0.9f;
    public const float MusicRiseStep = 0.4f;
    public const float MusicDucked = -40f;
    public const float MusicOff = -80f;
    public const string MusicParameter = "MUSIC";
    public const string MusicOffKey = "MUSIC_ON_";
    public const string FullCounterHintKey = "TOO_MUCH_BREAD_TUTORIAL";
    public const string EmptyName = "Empty";
    public const string TableObjectName = "CookingTable";

    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public Mixes? instance;
        public MixSlot? dragedMix;
        public DelegatCall? OnSelectorOpen;
        public MixesCall? OnMixStarted;
        public MixesCall? OnMixFinished;
    }

    private static Shared S => GameState.Of<Shared>();

    public static Mixes? instance { get => S.instance; set => S.instance = value; }
    /// <summary>The slot being dragged or tapped, or none.</summary>
    public static MixSlot? dragedMix { get => S.dragedMix; set => S.dragedMix = value; }

    public static event DelegatCall? OnSelectorOpen { add => S.OnSelectorOpen += value; remove => S.OnSelectorOpen -= value; }
    public static event MixesCall? OnMixStarted { add => S.OnMixStarted += value; remove => S.OnMixStarted -= value; }
    public static event MixesCall? OnMixFinished { add => S.OnMixFinished += value; remove => S.OnMixFinished -= value; }

    // ---- scene ----

    public GameObject? TapAccelerator;
    /// <summary>The table's pictures: entry 0 the dough (later the finished bun), 1 the shape, 2 the filling.</summary>
    public SpriteRenderer?[] SpriteMix = [];
    public Sprite? EmptySprite;
    public Sprite? doughSprite;
    /// <summary>[0] the recipe id on the table, [1] the chosen shape's position, [2] the chosen filling's position.</summary>
    public int[] MixValues = [0, 0, 0];
    public GameObject? BellButton;
    public GameObject? BookSelectorWindow;
    public eMixStep currentStep;
    /// <summary>The picture that follows the finger while a jar is dragged.</summary>
    public Image? DragMiirror;
    /// <summary>The cook button.</summary>
    public GameObject? nextButtonTap;
    public MixSlot?[] fillingSlots = [];
    public MixSlot?[] feelingSlots = [];
    public MixSlot?[] breadSlot = [];
    public MixSlot?[] bookSlots = [];
    public GameObject? chooseRecipePanel;
    public GameObject? tapArea;
    public Slider? tapBar;
    public ClipTimeSetter? TimeSetter;
    public AudioSource?[] tapAudioSource = [];
    public AudioClip?[] tapAudios = [];
    public Animator? tableAnim;
    /// <summary>When the bake ends, in engine seconds (kept in 64 bits, so a bake lasts as long after hours of play).</summary>
    public float CookingEndTime { get => (float)_cookEnd; set => _cookEnd = value; }
    public float musicVal;
    public Animator? bunnyAnim;
    public float SmashValue;
    public ulong sfxID;
    public int tapAudioItt;
    public int tapAudioItt2;
    /// <summary>The main menu's animator, told to "close" when a slot is tapped (the menus come later).</summary>
    public Animator? mainMenu;
    public bool isCooking;

    /// <summary>Where the camera stands when the table starts: the left end of the pan, the view's own start.</summary>
    public float CameraHomeX = 540f;

    private Routine? _waitToTap;
    private double _cookStart;
    private double _cookEnd;
    private bool _started;

    public SpriteRenderer? Dough => SpriteMix.Length > 0 ? SpriteMix[0] : null;

    /// <summary>The cook button is up: a shape and a filling are both on the table.</summary>
    public bool CookButtonShown => nextButtonTap?.ActiveSelf ?? false;

    // ---- life ----

    protected override void Awake()
    {
        instance = this;
        TapAccelerator?.SetActive(true);
        KitchenSelector.OnKitchenChanged += OnKitchenChanged;
        ClientsManager.ShopClosed += InterruptCooking;
    }

    protected override void Start()
    {
        _started = true;
        FindTableAnimator();
        MixSlot.OnMixDrag += OnDragStarted;
        MixSlot.OnEndMixDrag += OnDragEnded;
        ClientsManager.ShopOpen += OnShopOpened;
        ClientsManager.ShopClosed += OnShopClosed;
        if (TutorialManager.isIntroTutorial)
        {
            var first = breadSlot.Length > 0 ? breadSlot[0] : null;
            first?.Transform.Parent?.Parent?.GameObject.SetActive(false);
            HideAllSlots();
        }
        else TriggerStart();
        CheckIngredientDoors();
    }

    protected override void OnEnable() => ResetTable();

    protected override void OnDestroy()
    {
        KitchenSelector.OnKitchenChanged -= OnKitchenChanged;
        ClientsManager.ShopClosed -= InterruptCooking;
        if (_started)
        {
            MixSlot.OnMixDrag -= OnDragStarted;
            MixSlot.OnEndMixDrag -= OnDragEnded;
            ClientsManager.ShopOpen -= OnShopOpened;
            ClientsManager.ShopClosed -= OnShopClosed;
        }
        if (isCooking) ToolAudioManager.StopLoopedSound(sfxID);
        if (instance == this) instance = null;
    }

    public void TriggerStart()
    {
        MixValues = [0, 0, 0];
        currentStep = eMixStep.breadType;
        if (Camera.main is { } cam) cam.Transform.LocalPosition = new Vector2(CameraHomeX, cam.Transform.LocalPosition.Y);
        ResetTable();
    }

    /// <summary>Cookbook 1 on the table, empty places, no cook button.</summary>
    private void ResetTable()
    {
        for (var i = 1; i < SpriteMix.Length; i++) SetPicture(i, EmptySprite);
        MixValues = [1, 0, 0];
        nextButtonTap?.SetActive(false);
        currentStep = eMixStep.breadType;
        UpdateSlotInfo(MixValues[0]);
    }

    public void OnKitchenChanged(int KitchenID)
    {
        FindTableAnimator();
        Recipes.ForceRecipeLoad(KitchenID);
        UpdateSlotInfo(MixValues[0]);
    }

    private void OnShopOpened()
    {
        BellButton?.SetActive(false);
        ForceUnlockSlotsInteraction();
        OpenMixDoors();
    }

    private void OnShopClosed()
    {
        // The bell (and its clock) sit on the table once the tutorial is over.
        if (TutorialManager.isTutorialOver) BellButton?.SetActive(true);
        CloseMixDoors();
        foreach (var s in ShapesAndFillings()) s.Locked = true;
    }

    private void FindTableAnimator() => tableAnim = GameObject.Find(TableObjectName)?.GetComponent<Animator>() ?? tableAnim;

    // ---- slots ----

    /// <summary>Shows the shapes and fillings of the cookbook on the table (the argument is not used).</summary>
    public void UpdateSlotInfo(int book)
    {
        foreach (var s in breadSlot) s?.EnableSlot(MixValues[0]);
        for (var i = 0; i < fillingSlots.Length; i++) fillingSlots[i]?.EnableSlot(i);
        for (var i = 0; i < feelingSlots.Length; i++) feelingSlots[i]?.EnableSlot(i);
    }

    public void ShowBookSlots()
    {
        for (var i = 0; i < bookSlots.Length; i++) bookSlots[i]?.EnableSlot(i + 1);
    }

    public void ShowAllSlots()
    {
        foreach (var s in ShapesAndFillings())
        {
            s.Show();
            s.GameObject.SetActive(true);
        }
    }

    public void HideAllSlots()
    {
        foreach (var s in ShapesAndFillings()) s.GameObject.SetActive(false);
    }

    public void EnableFillingAtIndex(int index) => ShowOne(fillingSlots, index);
    public void EnableFeelingAtIndex(int index) => ShowOne(feelingSlots, index);
    public void UnlockFillingAtIndex(int index) => At(fillingSlots, index)?.ForceUnlock();
    public void UnlockFeelingAtIndex(int index) => At(feelingSlots, index)?.ForceUnlock();

    public void UnlockAllSlots()
    {
        foreach (var s in ShapesAndFillings()) s.ForceUnlock();
        ShowAllSlots();
    }

    public void ForceUnlockSlotsInteraction()
    {
        foreach (var s in ShapesAndFillings()) s.Locked = false;
    }

    /// <summary>Empties every bread slot and takes its bun off the showcase.</summary>
    public void FoceCleanSlots()
    {
        for (var s = 0; s < BreadInventory.limit; s++) BreadInventory.EmptySlot(s);
        Shop.EnableShop();
    }

    /// <summary>Every slot of one step usable again.</summary>
    public void ActivateAllSlots(eMixStep step)
    {
        foreach (var s in SlotsOf(step)) s?.Show();
    }

    public void OpenRecipeSelector()
    {
        if (isCooking) return;
        ShowBookSlots();
        if (BookSelectorWindow?.GetComponent<PopWindow>() is { } motion) motion.Show();
        else BookSelectorWindow?.SetActive(true);
        ChannelSdk.Current.ShowInterstitial();
        S.OnSelectorOpen?.Invoke(this);
    }

    /// <summary>Closes the cookbook choice: it sinks away (the close button, the veil, the back key).</summary>
    public void CloseRecipeSelector()
    {
        if (BookSelectorWindow?.GetComponent<PopWindow>() is { } motion) motion.Hide();
        else BookSelectorWindow?.SetActive(false);
    }

    /// <summary>Puts the cookbook choice away at once: a book was taken, and the table goes on with it.</summary>
    public void PutAwayRecipeSelector()
    {
        if (BookSelectorWindow?.GetComponent<PopWindow>() is { } motion) motion.HideNow();
        else BookSelectorWindow?.SetActive(false);
    }

    // ---- doors ----

    public void CheckIngredientDoors()
    {
        if (BreadInventory.GetAvaiableSlot() == -1) CloseMixDoors();
        else OpenMixDoors();
    }

    public void CloseMixDoors()
    {
        ShopChanger.instance?.GetCurrentIngredientDoors()?.SetBool("close", true);
        foreach (var s in ShapesAndFillings()) s.Locked = true;
    }

    public void OpenMixDoors()
    {
        ShopChanger.instance?.GetCurrentIngredientDoors()?.SetBool("close", false);
        foreach (var s in ShapesAndFillings()) s.Locked = false;
    }

    // ---- choosing ----

    private void OnDragStarted(MixSlot slot)
    {
        if (DragMiirror != null)
        {
            DragMiirror.Sprite = slot.renderer?.Sprite;
            DragMiirror.GameObject.SetActive(true);
            if (PointerSystem.Current?.Primary is { } p) FollowPointer(p);
        }
        slot.GetComponent<Animator>()?.SetTrigger("Change Ingredients");
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.TakeIngredient);
    }

    private void OnDragEnded(MixSlot slot)
    {
        DragMiirror?.GameObject.SetActive(false);
        // The drop (if the table got one) came first; a jar let go elsewhere just goes back.
        if (dragedMix == slot) dragedMix = null;
    }

    /// <summary>Puts the mirror under the finger, keeping its depth.</summary>
    public void FollowPointer(PointerEventData e)
    {
        if (DragMiirror == null || !DragMiirror.GameObject.ActiveSelf) return;
        var t = DragMiirror.Transform;
        var at = e.SpacePosition(t);
        t.LocalPosition = t.Parent != null ? t.Parent.InverseTransformPoint(at) : at;
    }

    protected override void Update()
    {
        if (dragedMix != null && DragMiirror is { } mirror && mirror.GameObject.ActiveSelf && PointerSystem.Current?.Primary is { } p)
            FollowPointer(p);
        if (isCooking && tapBar != null)
        {
            var span = _cookEnd - _cookStart;
            tapBar.SetValueWithoutNotify(span > 0 ? (float)Math.Clamp((Time.timeAsDouble - _cookStart) / span, 0, 1) : 1f);
        }
    }

    /// <summary>Puts the slot being dragged or tapped on the table.</summary>
    public void OnDrop()
    {
        var slot = dragedMix;
        if (slot == null || !string.Equals(slot.GameObject.Tag, MixSlot.IngredientTag, StringComparison.Ordinal)) return;
        if (!ClientsManager.isShopOpen && TutorialManager.isTutorialOver) return;
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.PlaceIngredient);
        if (BreadInventory.GetAvaiableSlot() >= 0)
        {
            if (slot.currentStep == eMixStep.book)
            {
                MixValues[0] = slot.id;
                MixSlot.BreadID = slot.id;
                for (var i = 1; i < SpriteMix.Length; i++) SetPicture(i, EmptySprite);
                foreach (var s in ShapesAndFillings()) s.GetComponent<Animator>()?.SetTrigger("On");
                UpdateSlotInfo(MixValues[0]);
                chooseRecipePanel?.SetActive(false);
                nextButtonTap?.SetActive(false);
                PutAwayRecipeSelector();
            }
            else
            {
                var step = (int)slot.currentStep;
                if (step >= 0 && step < MixValues.Length) MixValues[step] = slot.id;
                if (step >= 0 && step < SpriteMix.Length && SpriteMix[step] is { } place)
                {
                    SetPicture(step, slot.renderer?.Sprite);
                    place.Transform.Parent?.GameObject.GetComponent<Animator>()?.SetTrigger("on");
                }
                ActivateAllSlots(slot.currentStep);
                // The jar that was used looks taken until something else is chosen.
                if (slot.GetComponent<CanvasGroup>() is { } group)
                {
                    group.Alpha = 0f;
                    group.BlocksRaycasts = false;
                }
            }
            DragMiirror?.GameObject.SetActive(false);
            dragedMix = null;
        }
        CheckFullIngredients();
    }

    private void CheckFullIngredients()
    {
        if (SpriteMix.Length < 3) return;
        if (IsPlaced(SpriteMix[1]) && IsPlaced(SpriteMix[2])) nextButtonTap?.SetActive(true);
    }

    /// <summary>Whether the table shows a choice of this kind: the first cookbook counts once the selector is shut.</summary>
    public bool HasOnTable(eMixStep step) => step switch
    {
        eMixStep.book or eMixStep.breadType => !(BookSelectorWindow?.ActiveInHierarchy ?? false) && MixValues.Length > 0 && MixValues[0] > 0,
        eMixStep.feeling => SpriteMix.Length > 1 && IsPlaced(SpriteMix[1]),
        eMixStep.filling => SpriteMix.Length > 2 && IsPlaced(SpriteMix[2]),
        _ => false,
    };

    private static bool IsPlaced(SpriteRenderer? r) =>
        r?.Sprite is { } s && !string.Equals(s.Name, EmptyName, StringComparison.Ordinal);

    // ---- cooking ----

    /// <summary>Starts a bake (with somebody to bake for, or during the tutorial) and its fifteen quick taps.</summary>
    public void TapCookButton()
    {
        if (!TutorialManager.isTutorialOver || (ClientsManager.instance?.ClientsCount ?? 0) > 0) StartMix();
        StartRoutine(AutoTap());
    }

    public void CookButton() => FinishMix();

    private IEnumerator AutoTap()
    {
        for (var i = 0; i < AutoTaps; i++)
        {
            TapCook();
            yield return new WaitForSeconds(AutoTapInterval);
        }
    }

    public void StartMix()
    {
        tapAudioItt = 0;
        tapAudioItt2 = 0;
        isCooking = true;
        _cookStart = Time.timeAsDouble;
        _cookEnd = _cookStart + CookSeconds;
        SmashValue = 0f;
        TimeSetter?.SetClipTime(0f);
        tapArea?.SetActive(true);
        nextButtonTap?.SetActive(false);
        if (tapBar != null)
        {
            tapBar.GameObject.SetActive(true);
            tapBar.SetValueWithoutNotify(0f);
        }
        bunnyAnim?.SetTrigger("Cook");
        if (tableAnim == null) FindTableAnimator();
        tableAnim?.SetBool("Cook", true);
        sfxID = ToolAudioManager.PlayLoopedSound(ACollectionType.Cooking);
        if (MusicSwitchedOff) SetMusic(MusicOff);
        else musicVal = SoundSettings.MusicLevel;
        S.OnMixStarted?.Invoke();
    }

    /// <summary>One tap while cooking: the bake ends 0.4 s sooner and the smash grows.</summary>
    public void TapCook()
    {
        if (!isCooking) return;
        _cookEnd -= TapSeconds;
        if (SmashValue < 1f) SmashValue += SmashPerTap;
        if (tapAudioItt % 2 == 1)
        {
            tapAudioItt2++;
            if (tapAudioItt2 < tapAudios.Length) PlayTapClip(tapAudios[tapAudioItt2]);
        }
        tapAudioItt++;
        TimeSetter?.SetClipTime(SmashValue);
    }

    private void PlayTapClip(AudioClip? clip)
    {
        foreach (var source in tapAudioSource)
        {
            if (source == null || source.IsPlaying) continue;
            source.Clip = clip;
            source.Play();
            return;
        }
    }

    protected override void FixedUpdate()
    {
        if (isCooking && Time.timeAsDouble > _cookEnd) EndCook();
        if (isCooking)
        {
            if (MusicSwitchedOff) SetMusic(MusicOff);
            else if (AudioEngine.Current is { } audio && audio.Mixer.GetFloat(MusicParameter, out var db))
            {
                musicVal = db;
                var pressed = PointerSystem.Current?.Primary?.IsPressed ?? false;
                if (pressed)
                {
                    if (musicVal > MusicDucked) SetMusic(musicVal - MusicDuckStep);
                }
                else if (musicVal < CookingLevel) SetMusic(MathF.Min(CookingLevel, musicVal + MusicRiseStep));
            }
        }
        if (SmashValue > 0f)
        {
            SmashValue = MathF.Max(0f, SmashValue - (isCooking ? SmashFadeCooking : SmashFadeIdle));
            TimeSetter?.SetClipTime(SmashValue);
        }
    }

    public void EndCook()
    {
        bunnyAnim?.SetTrigger("Fanfare");
        isCooking = false;
        _waitToTap = StartRoutine(WaitToTap());
        ToolAudioManager.StopLoopedSound(sfxID);
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.FinishCooking);
        S.OnMixFinished?.Invoke();
    }

    private IEnumerator WaitToTap()
    {
        FinishMix();
        var book = BrindleSave.GetFixedInt(FixedIntKeys.BakedBreadValue_, 0);
        var shapeAt = BrindleSave.GetFixedInt(FixedIntKeys.BakedFeelValue, 0);
        var fillAt = BrindleSave.GetFixedInt(FixedIntKeys.BakedFillValue_, 0);
        var recipe = Recipes.GetRecipe(book);
        var (shape, filling) = Ingredients(recipe, shapeAt, fillAt);
        var product = recipe.GetProduct(shape, filling);
        var index = recipe.GetProductID(shape, filling);
        BrindleSave.Store.SetInt(DiscoveredKey(recipe.id, index, Recipes.currentKitchen), 1);
        SetPicture(0, product?.sprite);
        yield return new WaitForSeconds(1f);

        tableAnim?.SetBool("Cook", false);
        yield return new WaitForSeconds(1f);

        var dough = Dough;
        var slot = BreadInventory.GetAvaiableSlot();
        var origin = dough?.Transform.Position ?? Transform.Position;
        // The bun leaves the bowl as its flight starts; an arrival that comes at once brings the dough back.
        tapBar?.GameObject.SetActive(false);
        if (dough != null) dough.Enabled = false;
        if (ParticleManager.instance is { } particles)
            particles.SpawnParticle(origin, product?.sprite, (ParticleManager.eParticleTarget)(slot + 5), CookTimer);
        else CookTimer();

        if (MusicSwitchedOff) SetMusic(MusicOff);
        else
        {
            var level = CookingLevel;
            while (musicVal < level)
            {
                SetMusic(MathF.Min(level, musicVal + MusicDuckStep));
                yield return null;
            }
        }
        if (!(TutorialManager.isIntroTutorial && (ClientsManager.instance?.tutItt ?? 0) == 0))
        {
            ActivateAllSlots(eMixStep.feeling);
            ActivateAllSlots(eMixStep.filling);
        }
        _waitToTap = null;
    }

    /// <summary>Stores the bake's choices and empties the table; the cookbook stays.</summary>
    public void FinishMix()
    {
        BrindleSave.SetFixedInt(FixedIntKeys.BakedBreadValue_, 0, MixValues[0]);
        BrindleSave.SetFixedInt(FixedIntKeys.BakedFeelValue, 0, MixValues[1]);
        BrindleSave.SetFixedInt(FixedIntKeys.BakedFillValue_, 0, MixValues[2]);
        for (var i = 0; i < SpriteMix.Length; i++) SetPicture(i, EmptySprite);
        currentStep = eMixStep.breadType;
        if (TutorialManager.isTutorialOver) UpdateSlotInfo(MixValues[0]);
    }

    /// <summary>The bun reached its slot.</summary>
    public void CookTimer()
    {
        tapArea?.SetActive(false);
        SetBreadSlot();
        if (Dough is { } dough)
        {
            dough.Enabled = true;
            dough.Sprite = doughSprite;
        }
        CheckIngredientDoors();
        Shop.EnableShop();
    }

    /// <summary>Files the bun into the highest free bread slot; the third bun waiting brings the one-time hint.</summary>
    public void SetBreadSlot()
    {
        var s = BreadInventory.GetAvaiableSlot();
        if (s >= 0)
        {
            var recipe = Recipes.GetRecipe(MixValues[0]);
            var (shape, filling) = Ingredients(recipe, MixValues[1], MixValues[2]);
            BreadInventory.SetSlotIngredientType(s, recipe.id, recipe.GetProductID(shape, filling));
        }
        var store = BrindleSave.Store;
        if (TutorialManager.isTutorialOver && !store.HasKey(FullCounterHintKey) && BreadInventory.GetUsedSlotCount() > 2)
        {
            Chat.instance?.TiggerChat((int)eChatContainer.Bottom, LanguageWizard.GetTutorialText("tutorial_counter"),
                () => Chat.instance?.CloseChat(), null, false, true);
            store.SetInt(FullCounterHintKey, 1);
        }
    }

    /// <summary>Stops a bake when the shop closes: no bun, no fanfare sound, the table calms down.</summary>
    public void InterruptCooking()
    {
        if (!isCooking) return;
        isCooking = false;
        StopRoutine(_waitToTap);
        _waitToTap = null;
        tableAnim?.SetBool("Cook", false);
        bunnyAnim?.SetTrigger("Fanfare");
        ToolAudioManager.StopLoopedSound(sfxID);
        // Nothing to tap any more; the bar goes with it.
        tapArea?.SetActive(false);
        tapBar?.GameObject.SetActive(false);
    }

    /// <summary>Hides the dough, empties the shape and filling places and hides the cook button.</summary>
    public void CleanTable()
    {
        if (Dough is { } dough) dough.GameObject.SetActive(false);
        for (var i = 1; i < SpriteMix.Length; i++) SetPicture(i, EmptySprite);
        nextButtonTap?.SetActive(false);
    }

    /// <summary>The key that marks a product as baked at least once.</summary>
    public static string DiscoveredKey(int recipeId, int productIndex, int kitchen)
    {
        var key = "PASTRIE_UNLOCKED_BOOK_" + recipeId.ToString(CultureInfo.InvariantCulture) + "_" + productIndex.ToString(CultureInfo.InvariantCulture);
        return kitchen == 0 ? key : key + "_KITCHEN_" + kitchen.ToString(CultureInfo.InvariantCulture);
    }

    // ---- helpers ----

    // The music comes back up to the player's own level, never past it.
    private static float CookingLevel => SoundSettings.MusicLevel;

    private static bool MusicSwitchedOff => BrindleSave.Store.GetInt(MusicOffKey) != 0;

    private void SetMusic(float db)
    {
        musicVal = db;
        AudioEngine.Current?.Mixer.SetFloat(MusicParameter, db);
    }

    private void SetPicture(int index, Sprite? sprite)
    {
        if (index >= 0 && index < SpriteMix.Length && SpriteMix[index] is { } r) r.Sprite = sprite;
    }

    private static (eShape, eFilling) Ingredients(RecipeData recipe, int shapeAt, int fillAt)
    {
        var shape = shapeAt >= 0 && shapeAt < recipe.RecipeShapes.Count ? recipe.RecipeShapes[shapeAt] : default;
        var filling = fillAt >= 0 && fillAt < recipe.RecipeFillings.Count ? recipe.RecipeFillings[fillAt] : default;
        return (shape, filling);
    }

    private MixSlot?[] SlotsOf(eMixStep step) => step switch
    {
        eMixStep.feeling => feelingSlots,
        eMixStep.filling => fillingSlots,
        eMixStep.book => bookSlots,
        _ => breadSlot,
    };

    private IEnumerable<MixSlot> ShapesAndFillings()
    {
        foreach (var s in fillingSlots) if (s != null) yield return s;
        foreach (var s in feelingSlots) if (s != null) yield return s;
    }

    private static void ShowOne(MixSlot?[] slots, int index)
    {
        if (At(slots, index) is not { } s) return;
        s.Show();
        s.GameObject.SetActive(true);
    }

    private static MixSlot? At(MixSlot?[] slots, int index) => index >= 0 && index < slots.Length ? slots[index] : null;
}
