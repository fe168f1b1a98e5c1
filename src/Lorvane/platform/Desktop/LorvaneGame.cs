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
public sealed class LorvaneGame : Game
{
    /// <summary>The faces, in order of preference: Latin first, then the CJK fallback.</summary>
    public static readonly string[] FontFiles = { "DejaVuSans.ttf", "DroidSansFallbackFull.ttf" };
    public const float VirtualFrameSeconds = 1f / 60f;

    private readonly GraphicsDeviceManager graphics;
    private readonly HostOptions options;
    private readonly Action<LorvaneGame>? onStarted;
    private VirtualClock? clock;
    private Myra.Graphics2D.UI.Desktop? desktop;
    private int framesDrawn;

    public LorvaneGame(HostOptions options, Action<LorvaneGame>? onStarted = null)
    {
        this.options = options;
        this.onStarted = onStarted;
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            SynchronizeWithVerticalRetrace = !options.VirtualClock,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
    }

    /// <summary>The virtual clock when the host runs on one (tests and screenshots).</summary>
    public VirtualClock? Clock => clock;

    public int FramesDrawn => framesDrawn;

    protected override void Initialize()
    {
        base.Initialize();
        Window.Title = "Lorvane";
        Window.AllowUserResizing = true;

        Platform.Services.Input = new MonoGameInput(Window);
        Platform.Services.Audio = new MonoGameAudio();
        Platform.Services.Screen = new DesktopScreen(this, graphics);
        if (options.VirtualClock) Platform.Services.Clock = clock = new VirtualClock();

        MyraEnvironment.Game = this;
        // The UI library reads the pointer and keys from the input service, not from the devices, so
        // tests that drive the virtual input reach every widget exactly as a player does.
        MyraEnvironment.MouseInfoGetter = MouseFromInput;
        MyraEnvironment.DownKeysGetter = KeysFromInput;
        string fonts = Path.Combine(Platform.Services.Files.ContentPath, "Fonts");
        FontCatalog.Load(FontFiles.Select(f => File.ReadAllBytes(Path.Combine(fonts, f))).ToArray());
        RichTextDefaults.FontResolver = FontCatalog.Resolve;
        Theme.Apply();

        desktop = new Myra.Graphics2D.UI.Desktop { Root = Engine.ScreenRoot };
        // Lay out in reference units: the desktop is the window divided by the scale, so the
        // reference-sized screen root sits centred in it whatever the window's shape.
        desktop.BoundsFetcher = () =>
        {
            var pp = GraphicsDevice.PresentationParameters;
            float scale = ScreenLayout.ScaleFor(pp.BackBufferWidth, pp.BackBufferHeight);
            return new Rectangle(0, 0, (int)MathF.Ceiling(pp.BackBufferWidth / scale), (int)MathF.Ceiling(pp.BackBufferHeight / scale));
        };
        onStarted?.Invoke(this);
    }

    private int wheelTotal;

    /// <summary>Lays out first, so the pointer finds widgets created since the last draw where they will be drawn.</summary>
    private void UpdateUiInput()
    {
        if (desktop is null) return;
        desktop.UpdateLayout();
        desktop.UpdateInput();
    }

    private MouseInfo MouseFromInput()
    {
        var input = Platform.Services.Input;
        wheelTotal += input.WheelDelta * 120;
        var p = input.PointerPosition;
        return new MouseInfo
        {
            Position = new Point((int)p.X, (int)p.Y),
            IsLeftButtonDown = input.GetPointer(PointerButton.Left) || input.GetPointer(PointerButton.Touch),
            IsRightButtonDown = input.GetPointer(PointerButton.Right),
            IsMiddleButtonDown = input.GetPointer(PointerButton.Middle),
            Wheel = wheelTotal,
        };
    }

    private static readonly Key[] AllKeys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

    private static void KeysFromInput(bool[] down)
    {
        Array.Clear(down);
        var input = Platform.Services.Input;
        foreach (var key in AllKeys)
        {
            if ((int)key < down.Length) down[(int)key] = input.GetKey(key);
        }
    }

    /// <summary>Runs before each frame's clock step and engine frame (a play script acts here).</summary>
    public Action? FrameStarting { get; set; }

    protected override void Update(GameTime gameTime)
    {
        FrameStarting?.Invoke();
        clock?.Advance(VirtualFrameSeconds);
        // Subscribed each frame: a reset of the engine (tests do that between cases) drops its handlers.
        Engine.InputSampled -= UpdateUiInput;
        Engine.InputSampled += UpdateUiInput;
        Engine.RunFrame();
        if (desktop is not null && desktop.Root != Engine.ScreenRoot) desktop.Root = Engine.ScreenRoot;
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        framesDrawn++;
        bool last = options.Frames > 0 && framesDrawn >= options.Frames;
        if (last && options.ScreenshotPath is not null) SaveScreenshot(options.ScreenshotPath);
        DrawScreen();
        base.Draw(gameTime);
        if (last) Exit();
    }

    private void DrawScreen()
    {
        GraphicsDevice.Clear(Theme.ScreenClear);
        if (desktop is null) return;
        var pp = GraphicsDevice.PresentationParameters;
        float scale = ScreenLayout.ScaleFor(pp.BackBufferWidth, pp.BackBufferHeight);
        desktop.Scale = new Vector2(scale, scale);
        Guard.Run("drawing the screen", () =>
        {
            desktop.UpdateLayout();
            desktop.RenderVisual();
        });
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
        base.UnloadContent();
    }

    /// <summary>Puts the host's own clock back in place (tests swap services between cases).</summary>
    public void ReinstallClock()
    {
        if (clock is not null) Platform.Services.Clock = clock;
        Engine.SyncClock();
    }
}
