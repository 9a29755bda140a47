/*
 * Runs an IGameEntry inside a MonoGame window. Run prepares the environment, builds the host and
 * blocks in the game loop; LoadContent creates the renderer and services and boots the game. After
 * that window events and the polled mouse feed the input queue, Update steps the runtime by the
 * measured time, and Draw renders into _target and copies it to the back buffer. Quitting by any
 * route ends in Shutdown, which acts once. Handlers check _services for null because window events
 * may come before LoadContent has set it.
 */
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.Hosting;
using Brindlewood.Engine.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using EngineKey = Brindlewood.Engine.Input.Key;
using NumericsVector2 = System.Numerics.Vector2;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Brindlewood.Engine.MonoGame;

/// <summary>
/// The desktop host: a resizable window (remembered in window.json), mouse as the finger, Escape as the
/// back key, F11 or Alt+Enter for borderless fullscreen and F12 for a screenshot in the Pictures folder.
/// Each frame is drawn into a render target of the window's size and then shown, so screenshots
/// (and --screenshot) come from that target, whatever the back buffer is (SDL's offscreen one stays 800 x 480).
/// Losing focus or minimising pauses the game's application state; closing the window tells it it is quitting.
/// </summary>
public sealed class MonoGameHost : Game, IGameWindow
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    private readonly IGameEntry _game;
    private readonly GameOptions _options;
    private readonly GraphicsDeviceManager _graphics;
    private readonly Brindlewood.Engine.Clocks.RealTimeSource _clock = new();
    private HostServices? _services;
    private MonoGameRenderer? _renderer;
    private MonoGameTextureFactory? _textures;
    private SpriteBatch? _present;
    private RenderTarget2D? _target;
    /// <summary>
    /// Size of the window outside fullscreen. It is left alone while fullscreen, so it is both the
    /// size to go back to and the one saved for the next start.
    /// </summary>
    private (int Width, int Height) _windowed;
    /// <summary>
    /// True while this class changes the back buffer itself, so that OnClientSizeChanged ignores
    /// the resize events which that change raises.
    /// </summary>
    private bool _applyingSize;
    private bool _hasFrame;
    private bool _mouseDown;
    private NumericsVector2 _mousePosition;
    private double _runSeconds;
    /// <summary>
    /// Set by Update when the time limit is reached but acted on at the end of Draw, so that the
    /// last step is still drawn before the final screenshot is taken.
    /// </summary>
    private bool _quitDue;
    private bool _screenshotWanted;
    private bool _shutDown;
    private int _exitCode = HostExitCodes.Ok;

    private MonoGameHost(IGameEntry game, GameOptions options)
    {
        _game = game;
        _options = options;
        // A size given in the options keeps the saved settings from being loaded at all, so a
        // remembered fullscreen state is ignored along with the remembered size.
        var saved = options.Windowed == null ? WindowSettingsStore.Load(options.DataDirectory) : null;
        _windowed = options.Windowed ?? (saved != null ? (saved.Width, saved.Height) : (DefaultWidth, DefaultHeight));
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = _windowed.Width,
            PreferredBackBufferHeight = _windowed.Height,
            HardwareModeSwitch = false,
            SynchronizeWithVerticalRetrace = true,
            PreferMultiSampling = false,
        };
        // Fitting comes first: it corrects _windowed, and fullscreen then replaces only the
        // preferred back buffer size. Leaving fullscreen later therefore returns to a size that
        // was fitted to the display.
        if (!DesktopEnvironment.IsOffscreen) FitToDisplay();
        if (saved is { Fullscreen: true } && !DesktopEnvironment.IsOffscreen) StartFullscreen();
        // Offscreen there is no vertical sync to pace us: hold to 60 frames a second instead of spinning the CPU.
        IsFixedTimeStep = DesktopEnvironment.IsOffscreen;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60.0);
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = game.Title;
    }

    /// <summary>Opens the window, boots the game and runs it until it quits. Returns the exit code.</summary>
    public static int Run(IGameEntry game, GameOptions options)
    {
        // Must come before the constructor, which creates the MonoGame objects and reads
        // IsOffscreen, a value that Prepare may change.
        DesktopEnvironment.Prepare();
        using var host = new MonoGameHost(game, options);
        host.Run();
        return host._exitCode;
    }

    public Runtime? Runtime => _services?.Runtime;
    public bool IsHeadless => false;

    /// <summary>Size of the frame we draw: the window's client area.</summary>
    public int Width => FrameSize().Width;
    public int Height => FrameSize().Height;

    public bool IsFullscreen
    {
        get => _graphics.IsFullScreen;
        set => SetFullscreen(value);
    }

    /// <summary>
    /// Falls back to the preferred size when the client area is empty, and never gives a side below
    /// 1, because Draw creates a render target of this size.
    /// </summary>
    private (int Width, int Height) FrameSize()
    {
        var b = Window.ClientBounds;
        return b.Width > 0 && b.Height > 0
            ? (b.Width, b.Height)
            : (Math.Max(1, _graphics.PreferredBackBufferWidth), Math.Max(1, _graphics.PreferredBackBufferHeight));
    }

    protected override void Initialize()
    {
        // The base call runs LoadContent, so the services normally exist by the time the window
        // handlers are attached below.
        base.Initialize();
        Window.ClientSizeChanged += OnClientSizeChanged;
        Window.KeyDown += OnKeyDown;
        Window.KeyUp += OnKeyUp;
        Window.TextInput += OnTextInput;
    }

    protected override void LoadContent()
    {
        _renderer = new MonoGameRenderer(GraphicsDevice);
        _present = new SpriteBatch(GraphicsDevice);
        _textures = new MonoGameTextureFactory(GraphicsDevice);
        _services = HostServices.Create(_options, _textures, this);
        // Installed before Boot, so the runtime already has its audio output when the game's own
        // start-up code runs.
        Brindlewood.Engine.Audio.AudioEngine.Install(_services.Runtime, Audio.MonoGameAudioOutput.Create());
        try
        {
            _services.Boot(_game);
        }
        catch (Exception e)
        {
            // Exit only asks the loop to end, so the failure is kept in _exitCode, which Update
            // does not overwrite once it differs from Ok.
            Log.Error("The game failed to boot: " + e);
            _exitCode = HostExitCodes.Failure;
            Exit();
        }
        Log.Info("Window " + Width + "x" + Height + (DesktopEnvironment.IsOffscreen ? " (offscreen)" : ""));
        // Reset last, so that the time spent loading and booting is not counted in the first step.
        _clock.Reset();
    }

    /// <summary>A size asked for, or remembered on a bigger monitor, must still fit this one (keeping its shape).</summary>
    private void FitToDisplay()
    {
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        // A display reported as smaller than the smallest allowed window gives nothing useful to
        // fit to, so the size is left as it is.
        if (mode.Width < GameOptionParser.MinWindowSide || mode.Height < GameOptionParser.MinWindowSide) return;
        var (w, h) = _windowed;
        // One factor for both sides keeps the shape, and the cap of 1.0 means a window is never
        // enlarged. For 540 x 960 on a 1366 x 768 display the factor is min(2.53, 0.8) = 0.8,
        // giving 432 x 768. The minimum side is applied after scaling, so a very narrow window may
        // lose its exact shape.
        var scale = Math.Min(1.0, Math.Min(mode.Width / (double)w, mode.Height / (double)h));
        if (scale >= 1.0) return;
        _windowed = (Math.Max(GameOptionParser.MinWindowSide, (int)(w * scale)), Math.Max(GameOptionParser.MinWindowSide, (int)(h * scale)));
        Log.Info("Window " + w + "x" + h + " does not fit the display, opening at " + _windowed.Width + "x" + _windowed.Height);
        _graphics.PreferredBackBufferWidth = _windowed.Width;
        _graphics.PreferredBackBufferHeight = _windowed.Height;
    }

    /// <summary>
    /// Only sets preferences. From the constructor they are used when the device is created; once
    /// the window exists the caller must follow with ApplyChanges, as SetFullscreen does.
    /// </summary>
    private void StartFullscreen()
    {
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        _graphics.PreferredBackBufferWidth = mode.Width;
        _graphics.PreferredBackBufferHeight = mode.Height;
        _graphics.IsFullScreen = true;
    }

    private void SetFullscreen(bool on)
    {
        if (on == _graphics.IsFullScreen) return;
        _applyingSize = true;
        try
        {
            if (on)
            {
                // Read before the switch, as FrameSize would give the fullscreen size afterwards.
                _windowed = FrameSize();
                StartFullscreen();
            }
            else
            {
                _graphics.IsFullScreen = false;
                _graphics.PreferredBackBufferWidth = _windowed.Width;
                _graphics.PreferredBackBufferHeight = _windowed.Height;
            }
            _graphics.ApplyChanges();
        }
        finally
        {
            _applyingSize = false;
        }
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        if (_applyingSize) return;
        var (w, h) = FrameSize();
        if (!_graphics.IsFullScreen) _windowed = (w, h);
        // When the back buffer already has this size there is nothing to apply, which spares a
        // needless device change.
        if (_graphics.PreferredBackBufferWidth == w && _graphics.PreferredBackBufferHeight == h) return;
        _applyingSize = true;
        try
        {
            _graphics.PreferredBackBufferWidth = w;
            _graphics.PreferredBackBufferHeight = h;
            _graphics.ApplyChanges();
        }
        finally
        {
            _applyingSize = false;
        }
    }

    private void OnKeyDown(object? sender, InputKeyEventArgs e)
    {
        var input = _services?.Input;
        if (input == null) return;
        // Alt is looked up in the input queue, which knows it from the earlier OnKeyDown call that
        // pushed it. Alt must therefore go down before Enter for the shortcut to work.
        var alt = input.IsKeyDown(EngineKey.LeftAlt) || input.IsKeyDown(EngineKey.RightAlt);
        // The host keeps its own shortcuts: the game never sees them.
        if (e.Key == Keys.F11 || (e.Key == Keys.Enter && alt))
        {
            IsFullscreen = !IsFullscreen;
            return;
        }
        if (e.Key == Keys.F12)
        {
            // Only noted here; Draw saves the picture once the next frame is complete.
            _screenshotWanted = true;
            return;
        }
        var key = KeyMap.Map(e.Key);
        if (key != EngineKey.None) input.PushKey(key, true);
    }

    private void OnKeyUp(object? sender, InputKeyEventArgs e)
    {
        var key = KeyMap.Map(e.Key);
        if (key != EngineKey.None) _services?.Input.PushKey(key, false);
    }

    private void OnTextInput(object? sender, TextInputEventArgs e)
    {
        // Control characters such as backspace or carriage return are left out, because those keys
        // reach the game through OnKeyDown.
        if (!char.IsControl(e.Character)) _services?.Input.PushText(e.Character.ToString());
    }

    protected override void OnActivated(object sender, EventArgs args)
    {
        base.OnActivated(sender, args);
        if (_services == null) return;
        // Unpaused first and then focused, the reverse of the order in OnDeactivated, so the focus
        // changes happen while the runtime is not paused.
        _services.Runtime.SetPaused(false);
        _services.Runtime.SetFocus(true);
    }

    protected override void OnDeactivated(object sender, EventArgs args)
    {
        base.OnDeactivated(sender, args);
        if (_services == null) return;
        // A press in progress is cancelled rather than released, so losing focus does not look
        // like a finished tap. Clearing _mouseDown also means that letting go of the button later
        // sends no Up.
        if (_mouseDown)
        {
            _mouseDown = false;
            _services.Input.PushPointer(new PointerSample(PointerAction.Cancel, _mousePosition));
        }
        _services.Runtime.SetFocus(false);
        _services.Runtime.SetPaused(true);
    }

    protected override void Update(GameTime gameTime)
    {
        if (_services == null || _shutDown) return;
        var dt = _clock.TakeFrameSeconds();
        PollMouse(_services.Input);
        _services.Runtime.Step(dt);
        _runSeconds += dt;
        if (_services.Runtime.QuitRequested)
        {
            // An earlier failure, such as a failed boot, wins over the exit code that the game
            // reports.
            if (_exitCode == HostExitCodes.Ok) _exitCode = _services.Runtime.ExitCode;
            Exit();
        }
        if (_options.QuitAfterSeconds is { } limit && _runSeconds >= limit) _quitDue = true;
        base.Update(gameTime);
    }

    /// <summary>
    /// Wheel total already passed on or discarded. It is null until the first poll, which takes the
    /// current reading as its starting point so that earlier turns don't scroll the game.
    /// </summary>
    private int? _wheel;

    private void PollMouse(InputQueue input)
    {
        var state = Mouse.GetState(Window);
        var position = new NumericsVector2(state.X, state.Y);
        // One notch of a wheel is 120 units; only a wheel turned over our own focused window counts.
        var wheel = state.ScrollWheelValue;
        _wheel ??= wheel;
        // Division drops the part of a notch, and _wheel moves on by whole notches only, so the
        // rest is kept for later polls. From 0, a reading of 300 sends 2 and leaves _wheel at 240;
        // a reading of 360 then sends 1 more.
        var notches = (wheel - _wheel.Value) / 120;
        if (notches != 0)
        {
            // Advanced even without focus, otherwise turns made over another window would all
            // arrive at once when focus returns.
            _wheel += notches * 120;
            if (IsActive) input.PushWheel(notches);
        }
        var down = state.LeftButton == ButtonState.Pressed;
        var (w, h) = FrameSize();
        // A press only counts over our own window while it has focus; a release always counts.
        if (down && !_mouseDown && (!IsActive || position.X < 0 || position.Y < 0 || position.X >= w || position.Y >= h)) down = false;
        // A change of button carries the new position itself, so one poll sends at most one
        // pointer sample and no separate Move goes with a Down or Up.
        if (down != _mouseDown)
        {
            _mouseDown = down;
            _mousePosition = position;
            input.PushPointer(new PointerSample(down ? PointerAction.Down : PointerAction.Up, position));
        }
        else if (position != _mousePosition)
        {
            _mousePosition = position;
            input.PushPointer(new PointerSample(PointerAction.Move, position));
        }
    }

    protected override void Draw(GameTime gameTime)
    {
        if (_services == null || _renderer == null || _present == null) return;
        var (w, h) = FrameSize();
        // The target is kept between frames and replaced only when the window size changes; the
        // old one is disposed first to free its memory.
        if (_target == null || _target.Width != w || _target.Height != h)
        {
            _target?.Dispose();
            _target = new RenderTarget2D(GraphicsDevice, w, h, false, SurfaceFormat.Color, DepthFormat.None, 0,
                RenderTargetUsage.PreserveContents);
        }
        GraphicsDevice.SetRenderTarget(_target);
        _services.Drawer.Render(_services.Runtime, _renderer, w, h);
        GraphicsDevice.SetRenderTarget(null);
        _hasFrame = true;

        var pp = GraphicsDevice.PresentationParameters;
        GraphicsDevice.Clear(XnaColor.Black);
        // At equal sizes each pixel maps to one pixel, so point sampling keeps the frame exact.
        // Otherwise the frame is stretched over the whole back buffer, and linear sampling smooths
        // it.
        var sameSize = pp.BackBufferWidth == w && pp.BackBufferHeight == h;
        _present.Begin(SpriteSortMode.Immediate, BlendState.Opaque, sameSize ? SamplerState.PointClamp : SamplerState.LinearClamp,
            DepthStencilState.None, RasterizerState.CullNone);
        _present.Draw(_target, new Rectangle(0, 0, pp.BackBufferWidth, pp.BackBufferHeight), XnaColor.White);
        _present.End();

        if (_screenshotWanted)
        {
            _screenshotWanted = false;
            SavePlayerScreenshot();
        }
        if (_quitDue)
        {
            // Called before Exit so the screenshot is taken from the frame just drawn. OnExiting
            // calls Shutdown again, and that call returns at once.
            Shutdown();
            Exit();
        }
        base.Draw(gameTime);
    }

    /// <summary>F12: numbered PNGs in the Pictures folder.</summary>
    private void SavePlayerScreenshot()
    {
        var dir = UserFolders.ScreenshotDirectory(_options.DataDirectory);
        // Takes the first free number, so gaps are filled: with 0001 and 0003 present the next is
        // 0002. Numbers above 9999 simply grow to five digits. A failed save ends the search
        // instead of trying another name.
        for (var n = 1; n < 100000; n++)
        {
            var path = Path.Combine(dir, "brindlewood-" + n.ToString("D4", System.Globalization.CultureInfo.InvariantCulture) + ".png");
            if (File.Exists(path)) continue;
            if (SaveScreenshot(path)) Log.Info("Screenshot saved: " + path);
            return;
        }
    }

    /// <summary>
    /// Returns false before the first frame has been drawn, and also when reading back or writing
    /// fails in one of the ways caught below; other exceptions reach the caller.
    /// </summary>
    public bool SaveScreenshot(string path)
    {
        if (_target == null || !_hasFrame) return false;
        try
        {
            // Four bytes per pixel, so a 540 x 960 frame needs 2,073,600 bytes.
            var pixels = new byte[_target.Width * _target.Height * 4];
            // The rasteriser may still be filling the frame on its own threads: let it finish first.
            GraphicsFinish.Wait();
            _target.GetData(pixels);
            PngEncoder.Save(path, _target.Width, _target.Height, pixels);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Error("Could not save the screenshot " + path + ": " + e.Message);
            return false;
        }
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        Shutdown();
        base.OnExiting(sender, args);
    }

    /// <summary>Once, however we quit: the last frame for --screenshot, the game's quit notice, the window size.</summary>
    private void Shutdown()
    {
        if (_shutDown) return;
        // Set before the work starts, so a repeated call can't run it twice; it also stops Update
        // from stepping the game after the quit notice.
        _shutDown = true;
        if (_options.ScreenshotPath is { } shot)
        {
            if (SaveScreenshot(shot)) Log.Info("Screenshot saved: " + shot);
            else _exitCode = HostExitCodes.Failure;
        }
        _services?.Runtime.NotifyQuit();
        // In fullscreen _windowed still holds the size from before the switch, and that is what
        // gets saved beside the fullscreen flag.
        if (!_graphics.IsFullScreen) _windowed = FrameSize();
        WindowSettingsStore.Save(_options.DataDirectory, new WindowSettings(_windowed.Width, _windowed.Height, _graphics.IsFullScreen));
    }

    protected override void Dispose(bool disposing)
    {
        // The fields are null if LoadContent never ran. They are released before the base call,
        // which disposes the graphics device they were created on.
        if (disposing)
        {
            _target?.Dispose();
            _present?.Dispose();
            _renderer?.Dispose();
            _textures?.Dispose();
        }
        base.Dispose(disposing);
    }
}
