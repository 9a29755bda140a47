using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>
/// The channel's start-up in the bakery: the advert canvas goes up, the player is logged in through the
/// channel SDK (at once on the desktop), and the count of buns served today starts again on a new day.
/// </summary>
public sealed class FirstIn : Component, IChannelLoginListener
{
    private sealed class Shared
    {
        public bool LoggedIn;
        public ADManager? Adverts;
    }

    private static Shared S => GameState.Of<Shared>();

    /// <summary>The channel said the player is logged in (and has not switched account or logged out since).</summary>
    public static bool LoggedIn => S.LoggedIn;

    /// <summary>The advert canvas this start-up made.</summary>
    public static ADManager? Adverts => S.Adverts is { IsDestroyed: false } m ? m : null;

    public CodeArt? art;
    public int servedNeeded = 25;

    protected override bool WantsTicks => false;

    protected override void Awake() => ChannelSdk.Current.RegisterLoginCallbacks(this);

    protected override void Start()
    {
        if (Adverts == null) S.Adverts = ADManager.Build(GameObject.Scene, art, servedNeeded);
        if (!LoggedIn) ChannelSdk.Current.Login();
        ServedToday.ResetIfNewDay();
    }

    public void OnLoginSucceeded()
    {
        Log.Info("登录成功，进入游戏... Login successful, enter the game...");
        S.LoggedIn = true;
    }

    public void OnLoginFailed() => Log.Info("登录失败！ Login failed!");

    public void OnInitSucceeded() => Log.Info("SDK初始化成功，登录游戏 SDK Initialization succeeded. Login to the game");

    public void OnInitFailed() => Log.Info("SDK初始化失败！ SDK initialization failed!");

    public void OnAccountSwitched()
    {
        Log.Info("切换账号成功 Account switching succeeded");
        S.LoggedIn = false;
    }

    public void OnLoggedOut()
    {
        Log.Info("账号注销成功 Account logout succeeded");
        S.LoggedIn = false;
    }
}
