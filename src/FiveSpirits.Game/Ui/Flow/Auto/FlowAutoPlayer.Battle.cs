using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>What the bot does in a battle: the board bot plays; at the end it goes back through the result panel.</summary>
public sealed partial class FlowAutoPlayer
{
    /// <summary>The buttons that end a battle, in the order they are looked for.</summary>
    private static readonly string[] BackButtons = ["Btn_BackMainMenu"];

    /// <summary>How long the bot reads a tutorial guide before it plays on.</summary>
    public const float GuideReadSeconds = 1.5f;

    private int _guideSeen;
    private double _guideShownAt;

    private bool ActInBattle(GameManager root, UIManager ui)
    {
        if (EliminateManager.Current is not { GameController.IsDestroyed: false } board) return false;
        // The help of the first battle covers the board: read, then closed.
        if (ShownHelp(ui) is { } help)
        {
            if (board.GameController.GetComponent<AutoPlayer>() is { } waiting) waiting.Enabled = false;
            if (World.Time.Time - _helpSeenAt < GuideReadSeconds) return false;
            return Press(help.Node, "Btn_Close");
        }
        _helpSeenAt = World.Time.Time;
        HoldForGuide(ui, board);
        // A unit's details, opened as a guide asked, are read and put away.
        if (ui.FindLivePanel<MainGamePanel>(ConstString.MainGamePanelName)?.UnitStatusPanel is { IsShown: true } details && GameManager.Instance?.uiManger.GOGuidePanel?.ShownGuide != 5)
        {
            details.HidePanel();
            return true;
        }
        if (!LeavesBattles) return false;
        var result = HeadlessReport.Result(board);
        var stuck = board.GameController.GetComponent<AutoPlayer>() is { GaveUp: true };
        if (result == "running" && !stuck) return false;
        var screen = ui.FindLivePanel<BasePanel>(ConstString.MainGamePanelName)?.Node;
        if (screen is null) return false;
        foreach (var name in BackButtons)
        {
            if (UITool.FindChild(screen, name) is not { } back) continue;
            Press(back);
            Left(board, result);
            return true;
        }
        if (!stuck) return false;
        // A board where no swap can match is left through the battle's settings, as a player would.
        if (ui.FindLivePanel<MainGamePanel>(ConstString.MainGamePanelName)?.settingPanel is not { } settings) return false;
        if (!settings.IsShown)
        {
            settings.ShowPanel();
            return true;
        }
        if (!Press(settings.Node, "Btn_BackMenu")) return false;
        Left(board, "stuck");
        return true;
    }

    // A player reads a guide before doing what it shows: the board bot waits while one is fresh,
    // and a swap guide is followed to the letter, since the guide lets no other swap through.
    private void HoldForGuide(UIManager ui, EliminateManager board)
    {
        if (board.GameController.GetComponent<AutoPlayer>() is not { } player) return;
        var guide = ui.GOGuidePanel is { IsShown: true } shownPanel ? shownPanel : null;
        var shown = guide?.ShownGuide ?? 0;
        if (shown != _guideSeen)
        {
            _guideSeen = shown;
            _guideShownAt = World.Time.Time;
            _guidedTaps = 0;
        }
        var read = World.Time.Time - _guideShownAt >= GuideReadSeconds;
        var forced = guide?.IsShowingForcedGuide == true;
        var swap = forced ? guide!.GuidedSwap : null;
        var press = forced ? guide!.GuidedPress : null;
        player.Enabled = shown == 0 || (read && swap is null && press is null);
        if (!read || board.GameController.turnStage != TurnStageType.PlayerCanHandle || _guidedTaps >= 2) return;
        if (press is { IsDestroyed: false })
        {
            board.ClickElementSystem.CancelSelectElement();
            _guidedTaps = 2;
            Press(press);
            return;
        }
        if (swap is not { } pieces) return;
        // The board bot may have picked a piece before it was held: that choice is dropped first.
        if (_guidedTaps == 0) board.ClickElementSystem.CancelSelectElement();
        AutoPlayer.Tap(_guidedTaps++ == 0 ? pieces.A : pieces.B, _pointer);
    }

    private int _guidedTaps;
    private double _helpSeenAt;

    private static HelpPanel? ShownHelp(UIManager ui)
    {
        if (ui.UICanvas is null) return null;
        foreach (var child in ui.UICanvas.Children)
            if (child.GetComponent<HelpPanel>() is { IsShown: true } help) return help;
        return null;
    }
}
