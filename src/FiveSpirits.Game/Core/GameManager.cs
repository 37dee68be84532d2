using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// The application root: created by the boot scene, kept across every scene change, owner of
/// every long-lived manager. Each frame it runs the scheduler first, then the development keys.
/// </summary>
public sealed partial class GameManager : Component
{
    public static GameManager? Instance { get; private set; }

    public TaskManager TaskManager = null!;
    public SaveManager SaveManager = null!;
    public PlayerManager playerManager = null!;
    public UIManager uiManger = null!;
    public AudioManager audioManager = null!;
    public ElementManager elementManager = null!;
    public SkillManager skillManager = null!;
    public UnitManager unitManager = null!;
    public UnitSkillManager unitSkillManager = null!;
    public StageManager stageManager = null!;
    public RewardManager rewardManager = null!;
    public AnimationManager animationManager = null!;
    public ResourceManager resourceManager = null!;

    /// <summary>The action the turn loop last handed to the wait-then-act service.</summary>
    public Action? MainAction;

    /// <summary>One tint per board id (index 0 is id 1), for the G key; set by the boot scene.</summary>
    public List<Color> colorList = [];

    protected override void Awake()
    {
        if (Instance is { IsDestroyed: false } existing && existing != this && existing.World == World)
        {
            // One root per run: loading the boot scene again must not rebuild the managers.
            Log.Error("A second GameManager was created on " + Node.Name + "; it is removed");
            World.Destroy(Node);
            return;
        }
        Instance = this;
        Node.SurvivesSceneChange = true;
        try
        {
            CreateManagers();
        }
        catch (TableFormatException e)
        {
            // A broken shipped table: say exactly what to fix, in the log and on screen, and go no further.
            StartupFailure = e.Message;
            Log.Error(e.Message);
            LogMoreProblems();
            StartupErrorScreen.Show(World, e.Message);
        }
    }

    /// <summary>Why start-up stopped (a broken table), or null when every manager came up.</summary>
    public string? StartupFailure { get; private set; }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Update()
    {
        if (Instance != this) return; // a refused second root, gone at the end of this frame
        TaskManager.Update();
        // The development keys would collide with a player's keys: only a development run has them.
        if (StartupFailure is null && LaunchOptions.Current.Dev) CheckShortcuts();
    }

    // Later managers read earlier ones (the skill and stage catalogues read the elements): the order is fixed.
    private void CreateManagers()
    {
        animationManager = Created(new AnimationManager());
        TaskManager = Created(new TaskManager(World.Time));
        SaveManager = Created(new SaveManager());
        audioManager = Created(new AudioManager());
        audioManager.SetBackgroundMusicSource(Node.GetComponent<AudioSource>());
        audioManager.Init();
        uiManger = Created(new UIManager());
        playerManager = Created(new PlayerManager());
        playerManager.InitData();
        elementManager = Created(new ElementManager());
        elementManager.Init();
        // The player's two element lists are the very objects the element manager fills and the save reads.
        elementManager.AdoptPlayerLists(playerManager.PossessElementInfoList, playerManager.CanShopElementInfoList);
        unitManager = Created(new UnitManager());
        unitSkillManager = Created(new UnitSkillManager());
        skillManager = Created(new SkillManager());
        skillManager.Init();
        stageManager = Created(new StageManager());
        stageManager.Init();
        rewardManager = Created(new RewardManager());
        CheckContent();
        resourceManager = Created(new ResourceManager());
        resourceManager.LoadResource();
    }

    private static T Created<T>(T manager)
    {
        Log.Message("创建 " + typeof(T).Name);
        return manager;
    }
}
