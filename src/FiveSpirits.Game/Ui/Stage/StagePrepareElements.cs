using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>The row of element badges on the prepare panel: the owned elements that fight in the battle, with their levels.</summary>
public sealed class StagePrepareElements : Component
{
    public void Show(List<ElementInfo> elements)
    {
        if (Node.Find("Emp_Elements") is not { } row) return;
        var store = ResourceStore.Of(World);
        for (var i = 0; i < row.Children.Count; i++)
        {
            var badge = row.Children[i];
            var element = i < elements.Count ? elements[i] : null;
            badge.SetActive(element is not null);
            if (element is null) continue;
            FlowKit.SetSprite(badge.Find("Img_Icon")?.GetComponent<Image>(), store.LoadSprite(ConstString.SpritesElementPath + "Icon" + element.SpritePath));
            if (badge.Find("Tex_Level")?.GetComponent<Text>() is { } level) level.Content = "Lv " + element.CurrentLevel; // spaced as on the element cards: "Lv12" reads as "Lvl2"
        }
    }
}
