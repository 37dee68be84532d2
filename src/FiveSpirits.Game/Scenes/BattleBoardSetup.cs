using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// The board's part of the battle scene: the battle root tagged "GameController" with its
/// holders and background masks, and the steps that start a battle on it.
/// </summary>
public static class BattleBoardSetup
{
    /// <summary>Where the 8 x 8 board's bottom-left cell sits in the world, so the board fills the lower middle of the screen.</summary>
    public static readonly Vector3 BoardOrigin = new(-2.625f, -4.6f, 0);

    /// <summary>The battle scene's board root; the battle screen starts the battle on it when it is created.</summary>
    public static void Build(World world) => BuildBattleRoot(world);

    public static GameController BuildBattleRoot(World world, Node? parent = null)
    {
        var root = world.CreateNode("GameController", parent);
        var controller = root.AddComponent<GameController>();
        world.CreateNode("ElementHolder", root).LocalPosition = BoardOrigin;
        world.CreateNode("UnitHolder", root).LocalPosition = BoardOrigin;
        world.CreateNode("SkillEffectHolder", root).LocalPosition = BoardOrigin;
        // The background spans the eight-column space; a narrower board shows one of the masks over the unused columns.
        var centre = BoardOrigin + new Vector3(3.5f, 3.5f, 0) * GameController.DefaultPosScale;
        SceneParts.AddPicture(world, root, "BoardBG", "Sprites/Game/Board/BoardBG", BackgroundOrder).Node.LocalPosition = centre;
        var masks = world.CreateNode("BGMaskHolder", root);
        masks.LocalPosition = centre;
        for (var i = 1; i <= 3; i++) SceneParts.AddPicture(world, masks, "Mask" + i, "Sprites/Game/Board/BGMask" + i, BackgroundOrder + 1).Node.SetActive(false);
        return controller;
    }

    private const int BackgroundOrder = -10;

    /// <summary>About as many as a cascade shows at once: built while the battle is set up, not in its first hits' frames.</summary>
    public const int EffectsAhead = 24, NumbersAhead = 8;

    // Headless nothing is shown, so nothing is built.
    private static void PrepareShows(GameController controller)
    {
        if (LaunchOptions.Current.Headless || controller.SkillEffectHolder is not { } holder) return;
        var pool = TemplatePool.Of(controller.World);
        pool.Prepare(controller.World, ConstString.AEPrefabPath, holder, EffectsAhead);
        pool.Prepare(controller.World, ConstString.PrefabTex_DamageUIPath, null, NumbersAhead);
    }

    /// <summary>The battle screen's set-up, for the board's part of it: the managers (the player's powers among them) enter the battle, then the first board.</summary>
    public static GameController StartBattle(GameController controller, Node? screen = null)
    {
        var root = GameManager.Instance!;
        if (screen is null)
        {
            // No battle screen (a test's battle): the cards and the skill controls get a canvas of their own.
            screen = SkillScreenLayout.BuildStandIn(controller.World);
            screen.AddComponent<PlayerPowersStandIn>();
        }
        controller.Init();
        PlayerPowers.EnterCards(root, screen);
        root.unitManager.EnterMainGamePanel();
        root.playerManager.EnterMainGamePanel();
        root.stageManager.EnterMainGamePanel();
        PlayerPowers.EnterSkillsAndBlessings(root, screen);
        controller.Pictures = new BattlePictures(controller.World);
        controller.CreateInitBoard();
        controller.Pictures.AskAtStart(controller, screen, root.elementManager.MainGameCardSlotList);
        PrepareShows(controller);
        PlayerPowers.JoinBoard(root, controller.eliminateManager);
        controller.Node.AddComponent<BattleSpeedKey>();
        controller.Node.AddComponent<IdleHint>();
        controller.Node.AddComponent<BoardKeyboard>();
        if (LaunchOptions.Current.Autoplay) controller.Node.AddComponent<AutoPlayer>();
        controller.StartAnimation();
        return controller;
    }
}
