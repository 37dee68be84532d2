using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>The live screen-level panels and the run-long overlays, by name.</summary>
public partial class UIManager
{
    public Dictionary<string, BasePanel> mCurrentPanelDic = [];

    public TipPanel? TipPanel;
    public CertainPanel? CertainPanel;

    /// <summary>Creates the screen-level panel under "BasicUI" and sets it up; null (logged) without a template.</summary>
    public BasePanel? CreateUIPanel(string uiPanelName)
    {
        if (mCurrentPanelDic.TryGetValue(uiPanelName, out var live) && !live.IsDestroyed)
        {
            // A name is live once: a second creation would leave two screens answering to one name.
            Log.Warning("面板 " + uiPanelName + " 已经存在, the live one is kept");
            return live;
        }
        return CreateRegistered(uiPanelName, BasicUI);
    }

    /// <summary>The live panel of that name, or null after logging that there is none.</summary>
    public BasePanel? GetUIPanel(string uiPanelName)
    {
        if (mCurrentPanelDic.TryGetValue(uiPanelName, out var panel) && !panel.IsDestroyed) return panel;
        Log.Error(NotFound(uiPanelName));
        return null;
    }

    /// <summary>The live panel of that name and kind, without logging when there is none (for callers that may run outside its screen).</summary>
    public T? FindLivePanel<T>(string uiPanelName) where T : BasePanel =>
        mCurrentPanelDic.TryGetValue(uiPanelName, out var panel) && !panel.IsDestroyed ? panel as T : null;

    /// <summary>Runs the panel's exit step, hides it and removes it; a name that is not live is ignored.</summary>
    public void DestroyPanel(string uiPanelName)
    {
        if (!mCurrentPanelDic.Remove(uiPanelName, out var panel) || panel.IsDestroyed) return;
        panel.ExitPanel();
        panel.HidePanel();
        panel.World.Destroy(panel.Node);
    }

    public void CreateTipPanel() => TipPanel = CreateRegistered(ConstString.TipPanelName, OverlayUI) as TipPanel;

    public void CreateCertainPanel() => CertainPanel = CreateRegistered(ConstString.CertainPanelName, OverlayUI) as CertainPanel;

    /// <summary>A page built from a template at a full resource path under <paramref name="parent"/>, set up and hidden; not registered.</summary>
    public BasePanel? CreateUIPage(string uiPageName, Node parent)
    {
        var node = TemplateRegistry.Of(World.Current).Instantiate(uiPageName, parent);
        if (node?.GetComponent<BasePanel>() is not { } page) return null;
        node.LocalPosition = System.Numerics.Vector3.Zero;
        page.InitPanel();
        page.HidePanel();
        return page;
    }

    public void ClosePanel()
    {
    }

    /// <summary>Builds the registered template of <paramref name="name"/> under <paramref name="parent"/>, registers it live and sets it up.</summary>
    public BasePanel? CreateRegistered(string name, Node? parent)
    {
        if (!mAllUIPanelDic.TryGetValue(name, out var path))
        {
            Log.Error(NotFound(name));
            return null;
        }
        var node = TemplateRegistry.Of(World.Current).Instantiate(path, parent);
        if (node is null) return null;
        if (node.GetComponent<BasePanel>() is not { } panel)
        {
            Log.Error("模板 " + path + " 没有面板组件");
            World.Current.DestroyImmediate(node);
            return null;
        }
        mCurrentPanelDic[name] = panel;
        try
        {
            panel.InitPanel();
        }
        catch (Exception e)
        {
            // A screen that fails part of its set-up stays up with what it has: the player can still leave it.
            Log.Exception(e, "setting up panel " + name + " failed");
        }
        return panel;
    }

    private static string NotFound(string name) => "没有找到名字为" + name + "的UI面板";
}
