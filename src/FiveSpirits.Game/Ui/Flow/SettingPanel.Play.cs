using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>The play settings beyond sound: battle speed, full screen, the idle hint, reduced flashing.</summary>
public sealed partial class SettingPanel
{
    public Button? Btn_GameSpeed;
    public Toggle? Tog_Fullscreen;
    public Toggle? Tog_Hint;
    public Toggle? Tog_ReducedFlashing;

    private void BindPlayControls()
    {
        Btn_GameSpeed = UITool.FindControl<Button>(Node, "Btn_GameSpeed");
        Tog_Fullscreen = UITool.FindControl<Toggle>(Node, "Tog_Fullscreen");
        Tog_Hint = UITool.FindControl<Toggle>(Node, "Tog_Hint");
        Tog_ReducedFlashing = UITool.FindControl<Toggle>(Node, "Tog_ReducedFlashing");
        Btn_GameSpeed?.OnClick.AddListener(() => Changed(() => GameSpeed.Of(World).Cycle()));
        Tog_Fullscreen?.OnValueChanged.AddListener(on => Changed(() => World.Screen.FullScreen = on));
        Tog_Hint?.OnValueChanged.AddListener(on => Changed(() => PlayerSettings.Set(World, PlayerSettings.HintKey, on)));
        Tog_ReducedFlashing?.OnValueChanged.AddListener(on => Changed(() => PlayerSettings.Set(World, PlayerSettings.ReducedFlashingKey, on)));
    }

    private void Changed(Action change)
    {
        change();
        AudioManager?.PlayButtonEffect();
        UpdatePlayControls();
    }

    /// <summary>The controls show the settings as they are now (F or F11 may have changed them meanwhile).</summary>
    private void UpdatePlayControls()
    {
        _shownSpeed = GameSpeed.Of(World).Speed;
        if (Btn_GameSpeed?.Node.Find("Text")?.GetComponent<Text>() is { } speed) speed.Content = "×" + _shownSpeed;
        Tog_Fullscreen?.SetIsOnWithoutNotify(World.Screen.FullScreen);
        Tog_Hint?.SetIsOnWithoutNotify(PlayerSettings.HintOn(World));
        Tog_ReducedFlashing?.SetIsOnWithoutNotify(PlayerSettings.ReducedFlashing(World));
    }

    protected override void OnEnable() => UpdatePlayControls();

    // F and F11 work with the panel open too: its controls follow them at once, not at its next opening.
    protected override void Update()
    {
        if (Tog_Fullscreen is { } full && full.IsOn != World.Screen.FullScreen) UpdatePlayControls();
        else if (GameSpeed.Of(World).Speed != _shownSpeed) UpdatePlayControls();
    }

    private int _shownSpeed;
}
