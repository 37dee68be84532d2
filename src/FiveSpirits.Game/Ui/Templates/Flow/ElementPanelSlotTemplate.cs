/*
 * Builds one collection card with its picture on the left and its name, level and two stat rows on
 * the right. The picture and the digits start without sprites, and the ElementPanelSlot component
 * is added to the root.
 */
using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>One card of the element collection: the element's picture, name, level, and attack and HP in digit sprites.</summary>
public sealed class ElementPanelSlotTemplate : IGameTemplate
{
    public string Path => ConstString.PrefabElementPanelSlotPath;

    public void Build(Node root)
    {
        // Matches the CellSize of the grid in ElementPageTemplate; change both together.
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(380, 250);
        root.AddComponent<Image>().Sprite = UiKit.Load(root, FlowKit.MenuArt + "SlotFrame");
        root.AddComponent<ElementPanelSlot>();
        FlowKit.Sprite(root, "BG", "", new Vector2(-100, 0), new Vector2(160, 192));
        UiKit.Label(root, "Tex_Name", "", 42, new Vector2(85, 72), new Vector2(200, 60), UiKit.GoldText);
        UiKit.Label(root, "Tex_LevelTitle", "Lv", 32, new Vector2(50, 20), new Vector2(60, 44));
        var level = UiKit.Label(root, "Tex_Level", "1", 36, new Vector2(120, 20), new Vector2(80, 44));
        level.Alignment = TextAnchor.MiddleLeft;
        FlowKit.Sprite(root, "Img_Attack", FlowKit.MenuArt + "Sword", new Vector2(40, -36), new Vector2(44, 44));
        // DigitPair shifts each digit by 0.48 of its width: 26 gives 12.48, so the centres fall at
        // about 77.5 and 102.5 and the digits nearly touch.
        FlowKit.DigitPair(root, "Img_AttackTensNum", "Img_AttackDigitsNum", new Vector2(90, -36), new Vector2(26, 36));
        FlowKit.Sprite(root, "Img_HP", ConstString.SpritesUIPath + "Icon/Heart", new Vector2(40, -84), new Vector2(44, 44));
        FlowKit.DigitPair(root, "Img_HPTensNum", "Img_HPDigitsNum", new Vector2(90, -84), new Vector2(26, 36));
    }
}
