using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// How the game starts: normally on the start screen; with the --stage launch option: the game boots as usual, and as soon as the start scene is up the
/// battle of that stage is entered, skipping the menus. Leaving the main menu is what fills the
/// board-id map, so it is filled here on the way.
/// </summary>
public static class DirectBattle
{
    public static void StartGame(World world)
    {
        if (LaunchOptions.Current.Stage is { } stage) Arm(world, stage);
        // Without a stage the bot plays the whole game from the start screen on; with one it stays
        // in that battle and only reads and closes what covers the board (the first help, the guides).
        if (LaunchOptions.Current.Autoplay) FlowAutoPlayer.Start(world).LeavesBattles = LaunchOptions.Current.Stage is null;
        GameBoot.Start(world);
    }

    public static void Arm(World world, int stage)
    {
        var scenes = SceneManager.Of(world);
        void OnLoaded(string name, int index)
        {
            if (name != StartScene.SceneName) return;
            scenes.SceneLoaded -= OnLoaded;
            EnterStage(world, stage);
        }
        scenes.SceneLoaded += OnLoaded;
    }

    public static bool EnterStage(World world, int stage)
    {
        var root = GameManager.Instance;
        if (root?.StartupFailure is not null) return false; // already reported on screen and in the log
        var stages = root?.stageManager;
        var info = stages?.GetStageInfoByID(stage);
        if (root is null || stages is null || info is null)
        {
            Log.Error("没有找到关卡 " + stage + StageRange(stages) + ": the battle cannot start");
            return false;
        }
        stages.CurrentStageInfo = info;
        stages.CurrentMapInfo = stages.GetMapInfoByID(info.MapID);
        root.elementManager.FillBoardElementMap([]);
        // Straight into a battle, no menu has read the save yet: the player plays with what they own.
        if (root.elementManager.PossessElementInfoList.Count == 0) root.SaveManager.LoadByJson();
        var scenes = SceneManager.Of(world);
        void OnLoaded(string name, int index)
        {
            if (name != BattleScene.SceneName) return;
            scenes.SceneLoaded -= OnLoaded;
            // As the stage preparation does: the screen of the scene that was left goes, the battle screen comes.
            foreach (var screen in new[] { ConstString.StartPanelName, ConstString.LoadPanelName, ConstString.MainMenuPanelName })
                root.uiManger.DestroyPanel(screen);
            root.uiManger.CreateUIPanel(ConstString.MainGamePanelName);
        }
        scenes.SceneLoaded += OnLoaded;
        scenes.LoadScene(BattleScene.SceneName);
        return true;
    }

    /// <summary>The tables came up but have no such stage: the launch asked for something that is not there.</summary>
    public static bool IsMissing(World world, int stage) =>
        GameManager.Instance is { StartupFailure: null, stageManager: { } stages } root && root.World == world
        && stages.GetStageInfoByID(stage) is null;

    private static string StageRange(StageManager? stages) =>
        stages is { AllStageInfoList.Count: > 0 } ? $" (表中关卡为 {stages.AllStageInfoList.Min(s => s.ID)} 到 {stages.AllStageInfoList.Max(s => s.ID)})" : "";
}
