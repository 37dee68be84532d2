using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// The battle screen. Its set-up is the moment the battle begins: the managers enter it and the
/// board is built, in a fixed order. Afterwards it shows HP, waves and turns, and holds the
/// sub-panels and holders the other sides put their controls in.
/// </summary>
public sealed partial class MainGamePanel : BasePanel
{
    public GameController? gameController;
    public BasePanel? settingPanel;
    public GameOverPanel? GameOverPanel;
    public GameWinPanel? GameWinPanel;
    public UnitStatusPanel? UnitStatusPanel;
    public BasePanel? SkillIntroducePanel;
    public StageProgressPanel? StageProgressPanel;
    public BasePanel? SkillMaskPanel;
    public BasePanel? HelpPanel;
    public Node? SkillSlotHolder;
    public Node? ElementSlotHolder;
    public Node? PlayerBuffHolder;
    public Node? UnitFollowUIHolder;
    public Node? DamageNumHolder;
    public Node? CardSlotHolder;
    public Button? Btn_Status;
    public Button? Btn_Setting;
    public Button? Btn_CancelUse;

    /// <summary>The steps of the set-up in the order they ran, for anyone checking the order.</summary>
    public List<string> SetUpSteps { get; } = [];

    public override void InitPanel()
    {
        var root = GameManager.Instance!;
        Step("music");
        root.audioManager.PlayBackgroundMusicByDic(ConstString.BGMainGamePanel);

        Step("sub-panels");
        FindSubPanels();
        foreach (var panel in new[] { settingPanel, GameOverPanel, StageProgressPanel, GameWinPanel, UnitStatusPanel, SkillIntroducePanel, SkillMaskPanel, HelpPanel })
            panel?.InitPanel();

        Step("buttons");
        // Hidden until a skill is aimed; the skill system binds it to its cancel when it enters the battle.
        Btn_CancelUse = UITool.FindChild(Node, "Btn_CancelUse")?.GetComponent<Button>();
        Btn_CancelUse?.Node.SetActive(false);
        UITool.GetButton(Node, "Btn_Setting")?.OnClick.AddListener(() => settingPanel?.SwitchPanel());
        UITool.GetButton(Node, "Btn_Help2")?.OnClick.AddListener(() => HelpPanel?.SwitchPanel());

        Step("battle root");
        var controller = World.FindNode("GameController")?.GetComponent<GameController>();
        if (controller is null)
        {
            Log.Error("在战斗场景中找不到 GameController");
            return;
        }
        gameController = controller;
        // The managers' entries and the first board, in the battle's fixed order.
        Step("managers and board");
        BattleBoardSetup.StartBattle(controller, Node);
        PlugIntoBattle(controller.eliminateManager);

        Step("development controls");
        BindDevelopmentControls();

        Step("displays");
        FindDisplays();
        UpdateWaveShow();
        UpdatePanel();
    }

    private void Step(string name) => SetUpSteps.Add(name);

    private void FindSubPanels()
    {
        settingPanel = Panel<BasePanel>("SettingPanel");
        GameOverPanel = Panel<GameOverPanel>("GameOverPanel");
        GameWinPanel = Panel<GameWinPanel>("GameWinPanel");
        UnitStatusPanel = Panel<UnitStatusPanel>("UnitStatusPanel");
        SkillIntroducePanel = Panel<BasePanel>("SkillIntroducePanel");
        StageProgressPanel = Panel<StageProgressPanel>("StageProgressPanel");
        SkillMaskPanel = Panel<BasePanel>("SkillMaskPanel");
        HelpPanel = Panel<BasePanel>("HelpPanel");
        SkillSlotHolder = Node.Find("Emp_BottomPage/SkillSlotHolder");
        ElementSlotHolder = Node.Find("Emp_BottomPage/ElementSlotHolder");
        PlayerBuffHolder = Node.Find("PlayerBuffHolder");
        UnitFollowUIHolder = Node.Find("UnitFollowUIHolder");
        DamageNumHolder = Node.Find("UnitFollowUIHolder/DamageNumHolder");
        CardSlotHolder = Node.Find("Emp_BottomPage/CardSlotHolder");
    }

    private T? Panel<T>(string child) where T : BasePanel => Node.Find(child)?.GetComponent<T>();

    /// <summary>
    /// Leaving the battle: nothing of it may run on over the next screen, so every timed step and
    /// pending wait goes, then the managers leave and the tutorial closes.
    /// </summary>
    public override void ExitPanel()
    {
        var root = GameManager.Instance;
        if (root is null) return;
        root.TaskManager.DeleteAllTask();
        root.CancelMainLineDelayQuests();
        StageProgressPanel?.PutTipBack();
        root.elementManager.ExitMainGamePanel();
        root.unitManager.ExitMainGamePanel();
        root.stageManager.ExitMainGamePanel();
        root.skillManager.ExitMainGamePanel();
        root.rewardManager.ExitMainGamePanel();
        root.uiManger.GOGuidePanel?.CloseGuide();
    }
}
