using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// The panel manager. Creating it finds the two canvases of the boot scene and their layers,
/// schedules the tutorial canvas's switches, loads the start scene and puts up the overlays.
/// </summary>
public partial class UIManager
{
    private const string StartSceneName = "StartScene";
    private const float TallestReferenceAspect = 1600f / 900f;

    private static readonly string[] PanelNames =
    [
        ConstString.TipPanelName, ConstString.StartPanelName, ConstString.MainMenuPanelName, ConstString.MainGamePanelName,
        ConstString.CertainPanelName, ConstString.LoadPanelName, ConstString.GOGuidePanelName,
    ];

    /// <summary>Panel name to the resource path of its template.</summary>
    public Dictionary<string, string> mAllUIPanelDic;
    public Node? UICanvas;
    public Node? BasicUI;
    public Node? OverlayUI;
    public Node? TopUI;
    public float UIOffsetValue;
    public bool IsNeedCorrectUISize;
    public Canvas? OtherCanvas;

    public UIManager()
    {
        var world = World.Current;
        mAllUIPanelDic = [];
        UICanvas = world.FindNode("UICanvas");
        OtherCanvas = world.FindNode("OtherCanvas")?.GetComponent<Canvas>();
        if (UICanvas is null || OtherCanvas is null) Log.Error("The boot scene lacks \"UICanvas\" or \"OtherCanvas\"");
        UIOffsetValue = UICanvas?.LocalScale.X ?? 1f;
        IsNeedCorrectUISize = world.Screen.Height / world.Screen.Width > TallestReferenceAspect;
        ScheduleOtherCanvasSwitches();
        if (OtherCanvas is not null) OtherCanvas.SortingOrder = 200;
        BasicUI = UICanvas?.Find("BasicUI");
        OverlayUI = UICanvas?.Find("OverlayUI");
        TopUI = UICanvas?.Find("TopUI");
        InitUIPanel();
        SceneManager.Of(world).LoadScene(StartSceneName);
        // The game opens on the title; its start button brings the loading screen and then the menu.
        // A battle started from the command line goes straight in instead.
        if (LaunchOptions.Current.Stage is null) CreateUIPanel(ConstString.StartPanelName);
        CreateTipPanel();
        CreateCertainPanel();
        CreateGOGuidePanel();
    }

    /// <summary>Registers the panel templates that ship, by name.</summary>
    public void InitUIPanel()
    {
        var templates = TemplateRegistry.Of(World.Current);
        foreach (var name in PanelNames)
        {
            var path = ConstString.UIPanelPath + name;
            if (templates.Contains(path)) mAllUIPanelDic[name] = path;
        }
    }

    // The tutorial canvas follows the screen camera first, then sits in the world at the UI canvas's size and scale.
    private void ScheduleOtherCanvasSwitches()
    {
        var tasks = GameManager.Instance!.TaskManager;
        tasks.AddTimeTask(() => SwitchOtherCanvasToCamera(), 0.1, 1);
        tasks.AddTimeTask(() => SwitchOtherCanvasToWorld(), 2, 2);
    }

    private void SwitchOtherCanvasToCamera()
    {
        if (OtherCanvas is not { IsDestroyed: false } canvas) return;
        // No camera is pinned: each scene brings its own, and the canvas follows the current main one.
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        // A screen canvas is placed by the screen, not by its node.
        canvas.Node.LocalPosition = Vector3.Zero;
        canvas.Node.LocalScale = Vector3.One;
    }

    public void SwitchOtherCanvasToWorld()
    {
        if (OtherCanvas is not { IsDestroyed: false } canvas) return;
        canvas.RenderMode = RenderMode.WorldSpace;
        var size = UICanvas?.GetComponent<RectTransform>()?.SizeDelta;
        if (size is { } s && canvas.Node.GetComponent<RectTransform>() is { } rect) rect.SizeDelta = s;
        PlaceWhereTheCameraShowedIt(canvas);
        canvas.Node.LocalScale *= new Vector3(UIOffsetValue, UIOffsetValue, UIOffsetValue);
    }

    // Leaving camera mode keeps the canvas where that mode drew it: over the camera's whole view,
    // one canvas unit per screen pixel. Left at the origin at scale 1 it would be a hundred times the view.
    private static void PlaceWhereTheCameraShowedIt(Canvas canvas)
    {
        if ((canvas.WorldCamera ?? Camera.Main) is not { } camera) return;
        var centre = camera.Node.Position;
        canvas.Node.Position = new Vector3(centre.X, centre.Y, 0);
        var unitsPerPixel = 2f * camera.OrthographicSize / canvas.World.Screen.Height;
        canvas.Node.LocalScale = new Vector3(unitsPerPixel, unitsPerPixel, unitsPerPixel);
    }
}
