using System.Collections;
using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// What the victory and the defeat panel share: shown once per battle with a short entrance,
/// and a button back to the main menu that changes the scene only once however often it is pressed.
/// </summary>
public abstract class BattleResultPanel : BasePanel
{
    private const float EntranceTime = 0.45f;

    private bool _leaving;

    /// <summary>True once the panel has been shown in this battle.</summary>
    public bool HasShown { get; private set; }

    public override void InitPanel()
    {
        UITool.GetButton(Node, "Btn_BackMainMenu")?.OnClick.AddListener(BackToMainMenu);
        base.InitPanel();
        HidePanel();
    }

    /// <summary>A battle has one result: a second showing changes nothing.</summary>
    public override void ShowPanel()
    {
        if (HasShown) return;
        HasShown = true;
        base.ShowPanel();
        PlayEntrance();
        foreach (var card in GameManager.Instance?.elementManager.MainGameCardSlotList ?? []) card.Calm();
    }

    /// <summary>Back to the menu through the one guarded scene change, so the battle's settings cannot start a second.</summary>
    public void BackToMainMenu()
    {
        if (_leaving || GameManager.Instance is not { } root) return;
        _leaving = root.uiManger.ChangeScene(MainMenuScene.Index, ConstString.MainGamePanelName, ConstString.MainMenuPanelName, OnLeaving);
    }

    public IEnumerator LoadSceneByName(int id) =>
        PanelSceneChange.LoadSceneThenSwap(id, ConstString.MainGamePanelName, ConstString.MainMenuPanelName, OnLeaving);

    /// <summary>Runs after the menu's scene is in, before the battle screen goes.</summary>
    protected virtual void OnLeaving()
    {
    }

    // The shade darkens the battle while the box springs up from the middle.
    private void PlayEntrance()
    {
        if (Node.Find("Img_Shade")?.GetComponent<Image>() is { } shade)
        {
            var target = shade.Color.A;
            shade.Color = shade.Color.WithAlpha(0);
            Tweens.To(() => shade.Color.A, a => shade.Color = shade.Color.WithAlpha(a), target, EntranceTime * 0.7f).SetTarget(shade.Node);
        }
        if (Node.Find("Emp_Content") is { } content)
        {
            content.LocalScale = new Vector3(0.3f, 0.3f, 1);
            content.DOScale(1f, EntranceTime).SetEase(Ease.OutBack);
        }
        if (Node.Find("Emp_Content/Img_Rays") is { } rays) rays.DOLocalRotate(-360, 12).SetEase(Ease.Linear).SetLoops(-1);
    }
}
