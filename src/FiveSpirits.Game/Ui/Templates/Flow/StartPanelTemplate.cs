/*
 * Builds the title screen on an empty root: the stretched RectTransform and StartPanel component,
 * then the backdrop, emblem, texts and two buttons. No press handler is attached here. The
 * settings dialog comes from SettingPanelTemplate, which also builds a help panel inside it.
 */
using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>The title screen: the night sky, the five-element emblem, the name, the start button and the settings.</summary>
public sealed class StartPanelTemplate : IGameTemplate
{
    public string Path => ConstString.UIPanelPath + ConstString.StartPanelName;

    public void Build(Node root)
    {
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<StartPanel>();
        FlowKit.Backdrop(root, "Img_Backdrop", ConstString.SpritesUIPath + "Background/Start");
        FlowKit.Sprite(root, "Img_Emblem", ConstString.SpritesUIPath + "Loading/Emblem", new Vector2(0, 330), new Vector2(420, 420));
        var title = UiKit.Label(root, "Tex_Title", "五行之灵", 150, new Vector2(0, -20), new Vector2(860, 200), UiKit.GoldText);
        title.OutlineColor = new Color(0.18f, 0.08f, 0.02f, 0.9f);
        UiKit.Label(root, "Tex_Subtitle", "火 · 水 · 雷 · 风 · 土", 44, new Vector2(0, -150), new Vector2(800, 70));
        UiKit.Button(root, "Btn_Start", "Gold", "开始游戏", new Vector2(0, -400), new Vector2(460, 140), 56);
        UiKit.IconButton(root, "Btn_Setting", "Settings", new Vector2(360, 700), 120);
        UiKit.Label(root, "Tex_Hint", "交换元素，三连消除，抵御来袭的敌人", 34, new Vector2(0, -620), new Vector2(820, 60));
        // Built last so that its shade and frame lie over the title screen. The Dialog kind brings
        // the shade and a close button, which the Page kind lacks.
        SettingPanelTemplate.Build(root, SettingPanelTemplate.Kind.Dialog);
    }
}
