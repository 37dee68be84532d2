/*
 * Binds the settings controls to the live game and shows only the buttons that suit the panel's
 * place. InitPanel finds the controls, lets PlaceByHolder choose the buttons and set
 * CurrentPanelName, sizes the frame to them and then attaches the listeners. A control's listener
 * changes the audio manager or the play settings first, and the controls are then redrawn from
 * those, so the panel keeps no copy of the audio state. The scene buttons go through
 * LoadSceneByName, which needs CurrentPanelName to know which screen to destroy.
 */
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// The settings: music and effects on/off and volumes, and the buttons that suit where the panel
/// sits (start screen: reset; main menu page: help and reset; battle: back to the menu).
/// </summary>
public sealed partial class SettingPanel : BasePanel
{
    public Toggle? Tog_BGMusic;
    public Slider? Sli_BGMusic;
    public Toggle? Tog_EffectMusic;
    public Slider? Sli_EffectMusic;
    public AudioManager? AudioManager;
    public Button? Btn_Help;
    public Button? Btn_ResetData;
    public Button? Btn_Continue;
    public Button? Btn_BackHome;
    public Button? Btn_BackMenu;
    public Button? Btn_Exit;
    public Button? Btn_Save;

    /// <summary>The screen-level panel that holds this one: "StartPanel", "MainMenuPanel" or "MainGamePanel".</summary>
    public string CurrentPanelName = "";

    public HelpPanel? HelpPanel;

    public override void InitPanel()
    {
        base.InitPanel();
        AudioManager = GameManager.Instance?.audioManager;
        Tog_BGMusic = UITool.FindControl<Toggle>(Node, "Tog_BGMusic");
        Sli_BGMusic = UITool.FindControl<Slider>(Node, "Sli_BGMusic");
        Tog_EffectMusic = UITool.FindControl<Toggle>(Node, "Tog_EffectMusic");
        Sli_EffectMusic = UITool.FindControl<Slider>(Node, "Sli_EffectMusic");
        // Must be found before PlaceByHolder runs: in the first battle that call shows this help
        // and may move it out of this node to the UI canvas.
        HelpPanel = Node.Find("HelpPanel")?.GetComponent<HelpPanel>();
        HelpPanel?.InitPanel();
        BindAudioControls();
        BindPlayControls();
        Btn_Help = UITool.FindControl<Button>(Node, "Btn_Help");
        Btn_ResetData = UITool.FindControl<Button>(Node, "Btn_ResetData");
        Btn_Continue = UITool.FindControl<Button>(Node, "Btn_Continue");
        Btn_BackHome = UITool.FindControl<Button>(Node, "Btn_BackHome");
        Btn_BackMenu = UITool.FindControl<Button>(Node, "Btn_BackMenu");
        Btn_Exit = UITool.FindControl<Button>(Node, "Btn_Exit");
        Btn_Save = UITool.FindControl<Button>(Node, "Btn_Save");
        // Needs the button fields above filled in, since it hides and shows buttons through them;
        // a button still null here would keep whatever state it was built with.
        PlaceByHolder();
        // Counts the buttons left active by PlaceByHolder, so it comes after it: the main menu
        // page shows help and reset, giving the head height plus two rows.
        FitFrame();
        BindButtons();
        UpdatePanel();
    }

    /// <summary>Hides all seven buttons; the place decides which come back.</summary>
    public void CloseAllBtn()
    {
        foreach (var button in Buttons) button?.Node.SetActive(false);
    }

    /// <summary>
    /// Sets the controls without notifying, because their listeners call this method themselves.
    /// With no audio manager the play controls are still refreshed and the sound controls stay as
    /// they are.
    /// </summary>
    public override void UpdatePanel()
    {
        UpdatePlayControls();
        if (AudioManager is not { } audio) return;
        Tog_BGMusic?.SetIsOnWithoutNotify(audio.MusicOn);
        Sli_BGMusic?.SetValueWithoutNotify(audio.MusicVolume);
        Tog_EffectMusic?.SetIsOnWithoutNotify(audio.SfxOn);
        Sli_EffectMusic?.SetValueWithoutNotify(audio.SfxVolume);
    }

    /// <summary>Where the settings' back buttons lead: the same load-then-swap as every scene change.</summary>
    public bool LoadSceneByName(int id, string CreateUIPanelName) =>
        GameManager.Instance?.uiManger.ChangeScene(id, CurrentPanelName, CreateUIPanelName) ?? false;

    /// <summary>
    /// Built anew at each read, so it follows the fields as they are now, nulls included. A button
    /// left out of this list is neither hidden by CloseAllBtn nor counted by FitFrame.
    /// </summary>
    private Button?[] Buttons => [Btn_Help, Btn_ResetData, Btn_Continue, Btn_BackHome, Btn_BackMenu, Btn_Exit, Btn_Save];

    private void BindAudioControls()
    {
        Tog_BGMusic?.OnValueChanged.AddListener(on =>
        {
            if (on) AudioManager?.UnmuteBackgroundMusic();
            else AudioManager?.MuteBackgroundMusic();
            AudioManager?.PlayButtonEffect();
            UpdatePanel();
        });
        Sli_BGMusic?.OnValueChanged.AddListener(value =>
        {
            AudioManager?.SetMusicVolume(value);
            UpdatePanel();
        });
        Tog_EffectMusic?.OnValueChanged.AddListener(on =>
        {
            AudioManager?.SetSfx(on);
            AudioManager?.PlayButtonEffect();
            UpdatePanel();
        });
        Sli_EffectMusic?.OnValueChanged.AddListener(value =>
        {
            AudioManager?.SetSfxVolume(value);
            UpdatePanel();
        });
    }

    private void BindButtons()
    {
        Btn_Help?.OnClick.AddListener(() => HelpPanel?.SwitchPanel());
        Btn_ResetData?.OnClick.AddListener(AskReset);
        Btn_Continue?.OnClick.AddListener(HidePanel);
        Btn_BackHome?.OnClick.AddListener(() =>
        {
            // ChangeScene would refuse a second change anyway; checking here first keeps a
            // repeated press from writing the save again.
            if (GameManager.Instance is not { } root || root.uiManger.IsChangingScene) return;
            root.SaveManager.SaveByJson();
            LoadSceneByName(StartScene.Index, ConstString.StartPanelName);
        });
        Btn_BackMenu?.OnClick.AddListener(() => LoadSceneByName(MainMenuScene.Index, ConstString.MainMenuPanelName));
        Btn_Exit?.OnClick.AddListener(() => World.Screen.Quit());
        Btn_Save?.OnClick.AddListener(() => GameManager.Instance?.SaveManager.SaveByJson());
    }

    private static void AskReset()
    {
        if (GameManager.Instance?.uiManger.CertainPanel is not { } certain) return;
        // The confirmation panel is shared, so both actions are set before it shows; clearing the
        // cancel action keeps one left by an earlier question from running.
        certain.CertainBtnAction = () => GameManager.Instance?.SaveManager.ResetData();
        certain.CancelBtnAction = null;
        certain.ShowPanel();
    }
}
