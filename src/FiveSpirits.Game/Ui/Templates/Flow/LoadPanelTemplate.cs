/*
 * Builds the loading screen on an empty root: the stretched RectTransform and LoadPanel component
 * first, then the pictures, the row of sprouts, the bar from BuildBar and the progress text. Only
 * the emblem's spin is started here. The sprouts are left inactive, and the slider gets its range
 * but no value.
 */
using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>The loading screen: the emblem turning, the bar with its text, and ten element sprouts that appear as it fills.</summary>
public sealed class LoadPanelTemplate : IGameTemplate
{
    /// <summary>
    /// Build picks from this list with i % 5, so it needs at least five names, and a sixth would
    /// not be used.
    /// </summary>
    private static readonly string[] Sprouts = ["Fire", "Water", "Thunder", "Wind", "Earth"];

    public string Path => ConstString.UIPanelPath + ConstString.LoadPanelName;

    public void Build(Node root)
    {
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<LoadPanel>();
        FlowKit.Backdrop(root, "Img_Backdrop", ConstString.SpritesUIPath + "Background/Loading");
        var emblem = FlowKit.Sprite(root, "Img_Emblem", ConstString.SpritesUIPath + "Loading/Emblem", new Vector2(0, 260), new Vector2(440, 440));
        // Minus one loops without end. A turn of 360 degrees finishes where it began and the
        // linear ease keeps the speed even, so the restart does not show.
        emblem.Node.DOLocalRotate(-360, 12).SetLoops(-1, LoopType.Restart).SetEase(Ease.Linear);
        UiKit.Label(root, "Tex_Title", "五行之灵", 110, new Vector2(0, -60), new Vector2(860, 160), UiKit.GoldText);
        var grass = UiKit.Box(root, "GrassHolder", new Vector2(0, -300), new Vector2(640, 90));
        for (var i = 0; i < 10; i++)
        {
            // Ten sprouts 64 apart run from x = -288 to 288, centred in the 640-wide holder, and
            // go through the five elements twice.
            var sprout = FlowKit.Sprite(grass, "Grass" + i, ConstString.SpritesElementPath + "Icon" + Sprouts[i % 5], new Vector2(-288 + i * 64, 0), new Vector2(58, 58));
            sprout.Node.SetActive(false);
        }
        BuildBar(root);
        var text = UiKit.Label(root, "Tex_Load", "加载中...(0.00%)", 40, new Vector2(0, -450), new Vector2(700, 60));
        text.Color = UiKit.Cream;
    }

    private static void BuildBar(Node root)
    {
        var node = UiKit.Box(root, "Slider", new Vector2(0, -380), new Vector2(640, 40));
        FlowKit.Sprite(node, "Background", ConstString.SpritesUIPath + "Loading/BarBack", Vector2.Zero, new Vector2(640, 40));
        // Smaller than the background by 8 each way, which leaves a rim of 4 around the fill.
        var fill = FlowKit.Sprite(node, "Fill", ConstString.SpritesUIPath + "Loading/BarFill", Vector2.Zero, new Vector2(632, 32));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var slider = node.AddComponent<Slider>();
        slider.FillRect = fill.Rect;
        slider.MinValue = 0;
        slider.MaxValue = 1;
        // The bar shows progress; it is not for dragging.
        slider.Interactable = false;
    }
}
