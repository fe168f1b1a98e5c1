using FontStashSharp.RichText;
using Lorvane.Platform.Text;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Myra;
using Myra.Graphics2D.UI;

namespace Lorvane.Platform.Desktop;

/// <summary>
/// The MonoGame game: the window, the renderer and the device services. Each MonoGame update runs one
/// frame of the engine; each draw lays out and draws the screen root scaled from the reference size.
/// </summary>
public sealed partial class LorvaneGame : Game
{
    /// <summary>The faces, in order of preference: Latin first, then the CJK fallback.</summary>
    public static readonly string[] FontFiles = { "DejaVuSans.ttf", "DroidSansFallbackFull.ttf" };
    public const float VirtualFrameSeconds = 1f / 60f;
    public const int VirtualClockSeed = 12345;

    private readonly GraphicsDeviceManager graphics;
    private readonly HostOptions options;
    private readonly Action<LorvaneGame>? onStarted;
    private VirtualClock? clock;
    private Myra.Graphics2D.UI.Desktop? desktop;
    private readonly FrameCountdown countdown;
    private MonoGameInput? windowInput;

    public LorvaneGame(HostOptions options, Action<LorvaneGame>? onStarted = null)
    {
        this.options = options;
        this.onStarted = onStarted;
        countdown = new FrameCountdown(options.Frames, waitForReady: options.ScreenshotPath is not null);
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            SynchronizeWithVerticalRetrace = !options.VirtualClock,
            // A 2D stage needs no depth or stencil buffer; clearing one every frame nearly doubled
            // the cost of an idle frame on a software renderer.
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        SkipsUnchangedFrames = !options.VirtualClock && options.Frames == 0 && options.ScreenshotPath is null;
        // The faces are read and set up while the window and its context open, at the scale the window
        // asks for, so the first frame neither waits for them nor sets them up a second time.
        string fonts = Path.Combine(Platform.Services.Files.ContentPath, "Fonts");
        float scale = ScreenLayout.ScaleFor(options.Width, options.Height);
        fontsPrepared = Task.Run(() => FontCatalog.Prepare(FontFiles.Select(f => File.ReadAllBytes(Path.Combine(fonts, f))).ToArray(), scale));
    }

    private readonly Task<PreparedFonts> fontsPrepared;

    /// <summary>The virtual clock when the host runs on one (tests and screenshots).</summary>
    public VirtualClock? Clock => clock;

    /// <summary>The window's own input (tests put it back after swapping in virtual input).</summary>
    internal IInput WindowInput => windowInput ?? throw new InvalidOperationException("the window has not started");

    protected override void Initialize()
    {
        base.Initialize();
        Window.Title = "Lorvane";
        Window.AllowUserResizing = true;

        Platform.Services.Input = windowInput = new MonoGameInput(Window);
        Platform.Services.Audio = new MonoGameAudio();
        Platform.Services.Screen = new DesktopScreen(this, graphics);
        // On the virtual clock a run must repeat exactly: its background work is done at once and its
        // random source starts from the same seed.
        if (options.VirtualClock)
        {
            Platform.Services.Clock = clock = new VirtualClock();
            Platform.Services.Random = new SeededRandom(VirtualClockSeed);
            Platform.Services.Looks = new SeededRandom(~VirtualClockSeed);
        }
        Platform.Services.Background = options.VirtualClock ? new InlineWork() : new PoolWork();

        MyraEnvironment.Game = this;
        // The UI library reads the pointer and keys from the input service, not from the devices, so
        // tests that drive the virtual input reach every widget exactly as a player does.
        MyraEnvironment.MouseInfoGetter = MouseFromInput;
        MyraEnvironment.DownKeysGetter = KeysFromInput;
        FontCatalog.Load(fontsPrepared.GetAwaiter().GetResult());
        RichTextDefaults.FontResolver = FontCatalog.Resolve;
        Theme.Apply();

        desktop = new Myra.Graphics2D.UI.Desktop { Root = Engine.ScreenRoot };
        // Lay out in reference units: the desktop is the window divided by the scale, so the
        // reference-sized screen root sits centred in it whatever the window's shape.
        desktop.BoundsFetcher = () =>
        {
            var size = DrawSize;
            float scale = ScreenLayout.ScaleFor(size.X, size.Y);
            return new Rectangle(0, 0, (int)MathF.Ceiling(size.X / scale), (int)MathF.Ceiling(size.Y / scale));
        };
        onStarted?.Invoke(this);
    }

    private int wheelTotal;

    /// <summary>Lays out first, so the pointer finds widgets created since the last draw where they will be drawn.</summary>
    private void UpdateUiInput()
    {
        if (desktop is null) return;
        FollowScreenRoot(desktop);
        desktop.UpdateLayout();
        desktop.UpdateInput();
    }

    /// <summary>A reset of the engine makes a new screen root; the desktop takes it before it next lays out.</summary>
    private static void FollowScreenRoot(Myra.Graphics2D.UI.Desktop desktop)
    {
        if (desktop.Root != Engine.ScreenRoot) desktop.Root = Engine.ScreenRoot;
    }

    private MouseInfo MouseFromInput()
    {
        var input = Platform.Services.Input;
        wheelTotal += input.WheelDelta * 120;
        var p = input.PointerPosition;
        return new MouseInfo
        {
            Position = new Point((int)p.X, (int)p.Y),
            IsLeftButtonDown = Down(PointerButton.Left) || Down(PointerButton.Touch),
            IsRightButtonDown = Down(PointerButton.Right),
            IsMiddleButtonDown = Down(PointerButton.Middle),
            Wheel = wheelTotal,
        };
    }

    /// <summary>
    /// The UI library reads held state only, so a button that went down and up again inside one frame
    /// is shown to it as held for that frame; it sees the release on the next.
    /// </summary>
    private static bool Down(PointerButton button) =>
        Platform.Services.Input.GetPointer(button) || Platform.Services.Input.GetPointerDown(button);

    private static readonly Key[] AllKeys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

    private static void KeysFromInput(bool[] down)
    {
        Array.Clear(down);
        var input = Platform.Services.Input;
        foreach (var key in AllKeys)
        {
            if ((int)key < down.Length) down[(int)key] = input.GetKey(key) || input.GetKeyDown(key);
        }
    }

    /// <summary>Runs before each frame's clock step and engine frame (a play script acts here).</summary>
    public Action? FrameStarting { get; set; }

    protected override void Update(GameTime gameTime)
    {
        FrameStarting?.Invoke();
        clock?.Advance(VirtualFrameSeconds);
        // Joined each frame: a reset of the engine (tests do that between cases) drops its handlers.
        // The UI lays out first, so the pointer layer finds widgets where they will be drawn.
        Engine.InputSampled -= UpdateUiInput;
        Engine.InputSampled += UpdateUiInput;
        PointerLayer.Hook();
        Engine.RunFrame();
        DecideDraw();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        bool last = countdown.FrameDrawn();
        if (last && options.ScreenshotPath is not null) SaveScreenshot(options.ScreenshotPath);
        DrawScreen();
        FramesDrawn++;
        base.Draw(gameTime);
        if (last) Exit();
    }

    /// <summary>The size being drawn: the window's, or a test's picture size while one is drawn.</summary>
    private Point DrawSize
    {
        get
        {
            if (pictureSize is { } size) return size;
            var pp = GraphicsDevice.PresentationParameters;
            return new Point(pp.BackBufferWidth, pp.BackBufferHeight);
        }
    }

    private Point? pictureSize;

    /// <summary>
    /// Lays the screen out at the reference size and draws it scaled to the window; the scale goes into
    /// the drawing itself (text rasterised at its size on screen), never onto a finished picture.
    /// </summary>
    private void DrawScreen()
    {
        GraphicsDevice.Clear(Theme.ScreenClear);
        if (desktop is null) return;
        Guard.Run("drawing the screen", () =>
        {
            LayOutScreen(desktop);
            HiddenPictures.Mark(desktop.Widgets);
            desktop.RenderVisual();
        });
    }

    /// <summary>Lays the screen out at the scale of the size being drawn, text rasterised for it.</summary>
    private void LayOutScreen(Myra.Graphics2D.UI.Desktop desktop)
    {
        var size = DrawSize;
        float scale = ScreenLayout.ScaleFor(size.X, size.Y);
        FollowScreenRoot(desktop);
        desktop.Scale = new Vector2(scale, scale);
        CrispText.Prepare(desktop.Root, scale);
        desktop.UpdateLayout();
    }

    /// <summary>Draws the current screen as it would look in a window of the given size, pixels row by row.</summary>
    public Color[] DrawPicture(int width, int height)
    {
        using var target = new RenderTarget2D(GraphicsDevice, width, height, false, SurfaceFormat.Color, DepthFormat.None);
        pictureSize = new Point(width, height);
        try
        {
            GraphicsDevice.SetRenderTarget(target);
            DrawScreen();
            GraphicsDevice.SetRenderTarget(null);
        }
        finally
        {
            pictureSize = null;
        }
        var pixels = new Color[width * height];
        target.GetData(pixels);
        return pixels;
    }

    /// <summary>Draws the current screen into a PNG file of the window's size.</summary>
    public void SaveScreenshot(string path)
    {
        var pp = GraphicsDevice.PresentationParameters;
        using var target = new RenderTarget2D(GraphicsDevice, pp.BackBufferWidth, pp.BackBufferHeight, false,
            SurfaceFormat.Color, DepthFormat.None);
        GraphicsDevice.SetRenderTarget(target);
        DrawScreen();
        GraphicsDevice.SetRenderTarget(null);
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        using var file = File.Create(path);
        target.SaveAsPng(file, target.Width, target.Height);
    }

    protected override void UnloadContent()
    {
        Engine.InputSampled -= UpdateUiInput;
        windowInput?.Dispose();
        base.UnloadContent();
    }

    /// <summary>Puts the host's own clock back in place (tests swap services between cases).</summary>
    public void ReinstallClock()
    {
        if (clock is not null) Platform.Services.Clock = clock;
        Engine.SyncClock();
    }
}
