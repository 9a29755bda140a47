using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>The book arrows' holder: they show only while the player owns two books or more, and never during the tutorial.</summary>
public sealed class TurnOffBook : Component
{
    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public TurnOffBook? instance;
    }

    private static Shared S => GameState.Of<Shared>();

    public static TurnOffBook? instance { get => S.instance; set => S.instance = value; }

    public GameObject? rightArrow;
    public GameObject? leftArrow;
    public ChangeBook? arrows;

    private bool _subscribed;

    protected override bool WantsTicks => false;

    protected override void Awake()
    {
        instance = this;
        KitchenSelector.OnKitchenChanged += KitchenChanged;
        _subscribed = true;
    }

    protected override void Start() => CheckBookSelector();

    protected override void OnDestroy()
    {
        if (_subscribed) KitchenSelector.OnKitchenChanged -= KitchenChanged;
        _subscribed = false;
        if (instance == this) instance = null;
    }

    private void KitchenChanged(int kitchen)
    {
        if (arrows != null) arrows.id = 0;
        CheckBookSelector();
    }

    public void CheckBookSelector()
    {
        var show = TutorialManager.isTutorialOver && Recipes.GetTotalUnlockedBooks() >= 2;
        rightArrow?.SetActive(show);
        leftArrow?.SetActive(show);
        arrows?.LoadBook();
    }
}
