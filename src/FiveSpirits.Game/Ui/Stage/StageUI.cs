using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>One node of the stage map: the stage's number on a locked, unlocked or cleared picture; a click enters it.</summary>
public sealed class StageUI : Component, IPointerClickHandler, IFocusable
{
    public StageInfo? StageInfo;

    /// <summary>The node's place on the map counted from 1: the id of the stage it shows.</summary>
    public int StageID;

    public bool IsInit;
    public Image? Icon;
    public Node? UnclearNum;
    public Node? ClearNum;
    public Image? Img_ClearTensNum;
    public Image? Img_ClearDigitsNum;
    public Image? Img_UnlearTensNum;
    public Image? Img_UnclearDigitsNum;

    public bool IsFirstFocus => StageInfo is not null && GameManager.Instance?.stageManager.NextStageToPlay() == StageInfo;

    public void SetStage(StageInfo stageInfo)
    {
        if (!IsInit)
        {
            IsInit = true;
            Icon = Node.GetComponent<Image>();
            UnclearNum = UITool.FindChild(Node, "UnclearNum", includeHidden: true);
            ClearNum = UITool.FindChild(Node, "ClearNum", includeHidden: true);
            Img_ClearTensNum = UITool.FindControl<Image>(Node, "Img_ClearTensNum");
            Img_ClearDigitsNum = UITool.FindControl<Image>(Node, "Img_ClearDigitsNum");
            Img_UnlearTensNum = UITool.FindControl<Image>(Node, "Img_UnlearTensNum");
            Img_UnclearDigitsNum = UITool.FindControl<Image>(Node, "Img_UnclearDigitsNum");
        }
        StageInfo = stageInfo;
        var store = ResourceStore.Of(World);
        var resources = GameManager.Instance!.resourceManager;
        var state = stageInfo.IsClear ? "Clear" : stageInfo.IsUnLock ? "Unlock" : "Lock";
        if (Icon is not null) Icon.Sprite = store.LoadSprite(ConstString.SpritesStagePath + state);
        ClearNum?.SetActive(stageInfo.IsClear);
        UnclearNum?.SetActive(!stageInfo.IsClear);
        if (stageInfo.IsClear) ShowNumber(stageInfo.ID, Img_ClearTensNum, Img_ClearDigitsNum, resources.SelectStageClearNumList);
        else ShowNumber(stageInfo.ID, Img_UnlearTensNum, Img_UnclearDigitsNum, resources.SelectStageLockNumList);
    }

    /// <summary>Two digits: the tens only from 10 on. Ids of 100 and more show 99 rather than a wrong digit.</summary>
    public static void ShowNumber(int value, Image? tens, Image? digits, List<Sprite> sheet)
    {
        value = Math.Clamp(value, 0, 99);
        tens?.Node.SetActive(value >= 10);
        if (value >= 10) FlowKit.SetSprite(tens, NumberSprites.Digit(sheet, value / 10));
        FlowKit.SetSprite(digits, NumberSprites.Digit(sheet, value % 10));
    }

    /// <summary>A locked stage or an unmet teaching gate says why; otherwise the stage is chosen and prepared.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (StageInfo is null || GameManager.Instance is not { } root) return;
        root.audioManager.PlayButtonEffect();
        if (root.stageManager.EntryRefusal(StageInfo) is { } refusal)
        {
            PlayerTips.Show(refusal);
            return;
        }
        root.stageManager.SelectStage(StageInfo);
    }
}
