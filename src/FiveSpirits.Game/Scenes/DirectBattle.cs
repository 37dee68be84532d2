using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// Straight into the battle of one stage (the --stage launch option): the root, a camera, the
/// battle scene's board, and the turn loop running. The menus are skipped, so the board-id map
/// is filled here, as leaving the main menu would.
/// </summary>
public static class DirectBattle
{
    public static GameController Boot(World world, int stage)
    {
        var root = GameManager.Instance = new GameManager();
        var rootNode = world.CreateNode("GameManager");
        rootNode.SurvivesSceneChange = true;
        rootNode.AddComponent<GameManagerTicker>();
        if (Camera.Main is null)
        {
            world.CreateNode<Camera>("Main Camera", null, out var camera);
            camera.OrthographicSize = 8;
        }
        var store = world.GetService<ResourceStore>();
        if (store is not null) BoardPictures.Loader = store.LoadSprite;
        root.stageManager.CurrentMapInfo = new MapInfo { MapID = 100 + stage };
        root.stageManager.CurrentStageInfo = new StageInfo { StageID = stage };
        root.elementManager.FillBoardElementMap([]);
        return BattleBoardSetup.StartBattle(BattleBoardSetup.BuildBattleRoot(world));
    }
}
