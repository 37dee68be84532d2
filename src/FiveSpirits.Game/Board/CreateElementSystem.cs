/*
 * Builds board pieces from the registered template under one holder node, which Init must set
 * first. CreateRandomEliminateElement makes the node, then gives its piece an id, a cell and the
 * matching info. The static helpers make the infos with which Element.SetBlock and SetBlank turn
 * an existing piece into a block or a blank.
 */
using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>The piece factory of one battle.</summary>
public sealed class CreateElementSystem
{
    public Node? ElementHolder { get; private set; }

    public void Init(Node parent) => ElementHolder = parent;

    public Element CreateRandomEliminateElement(Vector2 pos, int elementboardid)
    {
        var piece = CreateBaseElementInPos(pos).GetComponent<Element>()!;
        // Id 0 asks for a random element; the roll comes before the id is stored, so the piece's
        // id and its info agree.
        if (elementboardid == 0) elementboardid = RandomBoardId();
        piece.BoardElementID = elementboardid;
        piece.SetPos(pos);
        piece.SetElement(ElementManager.BoardInfo(elementboardid));
        return piece;
    }

    /// <summary>The first maps use fewer elements so a new player meets them one by one.</summary>
    private static int RandomBoardId() => GameController.CurrentMapId switch
    {
        101 => GameRandom.Range(1, 4),
        102 => GameRandom.Range(1, 5),
        _ => GameRandom.Range(1, 6),
    };

    public Node CreateBaseElementInPos(Vector2 pos)
    {
        var parent = ElementHolder ?? throw new InvalidOperationException("the piece factory has no holder: Init was not called");
        return GameManager.Instance?.CreateItemInParent(ConstString.PrefabsElementPath, parent)
            ?? throw new InvalidOperationException("the piece template \"" + ConstString.PrefabsElementPath + "\" is not registered");
    }

    public static ElementInfo CreateBlockElementInfo(int value) =>
        new(1, "", "", "Block", ElementType.Block) { BlockHP = value };

    /// <summary>
    /// Carries ID 1 just as the block info does, so tell the two apart by elementType, not by ID.
    /// </summary>
    public static ElementInfo CreateBlankElementInfo() => new(1, "", "", "Blank", ElementType.Blank);
}
