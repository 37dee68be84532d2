using System.Numerics;
using FiveSpirits.Engine;
using FiveSpirits.Game;
using FiveSpirits.Tests.Game.Core;

namespace FiveSpirits.Tests.Game.Flow;

/// <summary>The real game from its title screen, clicked through the real pointer path like a player.</summary>
internal sealed class FlowGame : IDisposable
{
    /// <param name="services">Adds services a host would give the world before the game boots.</param>
    public FlowGame(Action<World>? services = null) => Game = new GameHarness(services: services);

    public GameHarness Game { get; }

    public World World => Game.World;

    public GameManager Root => Game.Root;

    public UIManager Ui => Root.uiManger;

    public T? Panel<T>(string name) where T : BasePanel => Ui.FindLivePanel<T>(name);

    public MainMenuPanel Menu => Panel<MainMenuPanel>(ConstString.MainMenuPanelName)!;

    /// <summary>Where a control is drawn on the virtual screen.</summary>
    public Vector2 ScreenPoint(Node node)
    {
        var rect = node.GetComponent<RectTransform>()!;
        var corners = rect.GetWorldCorners();
        return rect.Canvas!.CanvasToScreen((corners[0] + corners[2]) / 2);
    }

    /// <summary>A press and release at the control's centre, one frame each.</summary>
    public void Click(Node node) => ClickAt(ScreenPoint(node));

    public void ClickAt(Vector2 point)
    {
        World.Input.SetPointer(point, held: true);
        Game.Step();
        World.Input.SetPointer(point, held: false);
        Game.Step();
    }

    /// <summary>A key down for a frame and up again, fed to the input as the host feeds it.</summary>
    public void PressKey(Key key)
    {
        World.Input.SetKey(key, true);
        Game.Step();
        World.Input.SetKey(key, false);
        Game.Step();
    }

    public Node Control(Node panel, string name) => UITool.FindChild(panel, name) ?? throw new InvalidOperationException("no active " + name + " under " + panel.Name);

    public void Run(double seconds)
    {
        for (var t = 0.0; t < seconds; t += 1.0 / 60) Game.Step();
    }

    /// <summary>From the title, through the loading screen, to the main menu.</summary>
    public MainMenuPanel ToMenu()
    {
        Click(Control(Panel<StartPanel>(ConstString.StartPanelName)!.Node, "Btn_Start"));
        Run(2);
        return Menu;
    }

    /// <summary>From the title to the menu's settings page, its help opened by its button.</summary>
    public Node ToMenuHelp()
    {
        var menu = ToMenu();
        Click(Control(menu.Node, "Btn_Setting"));
        Run(0.6);
        Click(Control(menu.SettingPanel!.Node, "Btn_Help"));
        return menu.SettingPanel.HelpPanel!.Node;
    }

    /// <summary>From the title into stage 1, the first battle ever, which opens with the help.</summary>
    public HelpPanel ToFirstBattleHelp()
    {
        ToMenu();
        Assert.True(DirectBattle.EnterStage(World, 1));
        Run(1);
        return World.Roots.SelectMany(r => r.GetComponentsInChildren<HelpPanel>()).Single(h => h.IsShown);
    }

    public void Dispose() => Game.Dispose();
}
