using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>The yes-or-no overlay: its caller sets what each answer does, then shows it.</summary>
public sealed class CertainPanel : BasePanel
{
    public Text? Tex_ShowText;
    public Action? CertainBtnAction;
    public Action? CancelBtnAction;

    public override void InitPanel()
    {
        Tex_ShowText = UITool.FindChild<Text>(Node, "Tex_ShowText");
        UITool.GetButton(Node, "Btn_Certain")?.OnClick.AddListener(CertainBtnOnClick);
        UITool.GetButton(Node, "Btn_Cancel")?.OnClick.AddListener(CancelBtnOnClick);
        HidePanel();
        base.InitPanel();
    }

    /// <summary>An answer without an action only closes the question.</summary>
    public void CertainBtnOnClick()
    {
        CertainBtnAction?.Invoke();
        HidePanel();
    }

    public void CancelBtnOnClick()
    {
        CancelBtnAction?.Invoke();
        HidePanel();
    }

    public override void ShowPanel()
    {
        base.ShowPanel();
        // Over the tip and everything else of its layer: a question must be answered first.
        Node.SetAsLastSibling();
    }
}
