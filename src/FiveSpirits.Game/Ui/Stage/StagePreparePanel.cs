/*
 * Fills and runs the dialog for the selected stage. InitPanel looks up the texts, connects the
 * start button and leaves the panel hidden; UpdatePanel then copies in the stage manager's current
 * stage. Pressing start passes through OnStartStage, which saves before asking the UI manager to
 * change scene.
 */
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>The stage chosen on the map: its name, waves and gold reward, the elements going in, and the start.</summary>
public sealed class StagePreparePanel : BasePanel
{
    public Text? Tex_Name;
    public Text? Tex_StageWave;
    public Text? Tex_RewardGold;

    public override void InitPanel()
    {
        Tex_Name = UITool.FindControl<Text>(Node, "Tex_Name");
        Tex_StageWave = UITool.FindControl<Text>(Node, "Tex_StageWave");
        Tex_RewardGold = UITool.FindControl<Text>(Node, "Tex_RewardGold");
        UITool.FindControl<Button>(Node, "Btn_StartStage")?.OnClick.AddListener(OnStartStage);
        base.InitPanel();
        HidePanel();
    }

    public override void UpdatePanel()
    {
        // With no current stage the texts keep whatever they last showed.
        if (GameManager.Instance?.stageManager.CurrentStageInfo is not { } stage) return;
        if (Tex_Name is not null) Tex_Name.Content = "关卡" + stage.ID + ":" + stage.Name;
        if (Tex_StageWave is not null) Tex_StageWave.Content = "波次：" + stage.WaveInfoList.Count;
        if (Tex_RewardGold is not null) Tex_RewardGold.Content = "x" + stage.RewardGold;
        Node.GetComponent<StagePrepareElements>()?.Show(GameManager.Instance.elementManager.PossessElementInfoList);
    }

    public override void HidePanel() => base.HidePanel();

    /// <summary>Saves and goes into the battle; a second press while the battle loads does nothing.</summary>
    public void OnStartStage()
    {
        var root = GameManager.Instance;
        // These checks come before the save, so a refused press neither writes the file nor starts
        // a scene change.
        if (root is null || root.uiManger.IsChangingScene || !root.elementManager.CheckAllElementSlotFilled()) return;
        root.SaveManager.SaveByJson();
        LoadSceneByName(BattleScene.Index);
    }

    /// <summary>
    /// Takes a scene index despite its name; without a GameManager the result is false.
    /// </summary>
    public bool LoadSceneByName(int id) =>
        GameManager.Instance?.uiManger.ChangeScene(id, ConstString.MainMenuPanelName, ConstString.MainGamePanelName) ?? false;
}
