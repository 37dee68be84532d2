/*
 * Presses, drags and releases a pointer over a world piece and checks which events its collider
 * gets, with and without a UI image in front. Board builds the scene for the chosen Cover, the
 * tests drive it through UiScene, and TakeLog hands back what was recorded for the piece since the
 * previous TakeLog.
 */
using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Tests.Engine;

public class PointerWorldTests
{
    public enum Cover
    {
        None,
        Image,
        ImageNotRaycastTarget,
        ImageWithHoleOverPiece,
    }

    /// <summary>A camera of 100 px per unit centred on the origin, and a piece at world (1, 1), screen (550, 900).</summary>
    private static (UiScene Ui, Node Piece) Board(Cover cover)
    {
        var ui = new UiScene();
        ui.World.CreateNode("Main Camera").AddComponent<Camera>().OrthographicSize = 8;
        var piece = ui.World.CreateNode("Ele_0_0");
        piece.LocalPosition = new Vector3(1, 1, 0);
        piece.AddComponent<BoxCollider2D>();
        piece.AddComponent<SpriteRenderer>();
        ui.Recorder(piece);
        if (cover == Cover.None) return (ui, piece);

        var canvas = ui.Canvas("UICanvas");
        // Centred at (450, 800) and 900 by 1600 in size, the image spans the whole screen and so
        // lies over the piece at (550, 900).
        var image = ui.Image("GuideMask", canvas.Node, 450, 800, 900, 1600);
        image.RaycastTarget = cover != Cover.ImageNotRaycastTarget;
        if (cover == Cover.ImageWithHoleOverPiece) canvas.Node.AddComponent<RightHalfHole>();
        return (ui, piece);
    }

    /// <summary>Lets presses through on the right half of the screen, as a tutorial overlay over its highlighted area.</summary>
    private sealed class RightHalfHole : Component, ICanvasRaycastFilter
    {
        /// <summary>
        /// False from x = 450 on makes the image decline the point, so the press at 550 falls
        /// through to the piece.
        /// </summary>
        public bool IsRaycastLocationValid(Vector2 screenPoint) => screenPoint.X < 450;
    }

    [Theory]
    [InlineData(Cover.None, true)]
    [InlineData(Cover.Image, false)]
    [InlineData(Cover.ImageNotRaycastTarget, true)]
    [InlineData(Cover.ImageWithHoleOverPiece, true)]
    public void World_collider_gets_the_gesture_only_where_no_ui_takes_the_pointer(Cover cover, bool reaches)
    {
        var (ui, _) = Board(cover);

        ui.Press(550, 900);
        Assert.Equal(!reaches, ui.Events.IsPointerOverUI());
        Assert.Equal(new Vector2(1, 1), ui.Events.Pointer.WorldPosition);
        ui.Move(580, 900);
        ui.Move(620, 960); // off the piece: it is left, and the drag stays with it
        ui.Release(620, 960);

        string[] gesture = ["enter:Ele_0_0", "down:Ele_0_0", "begin:Ele_0_0", "drag:Ele_0_0", "exit:Ele_0_0", "drag:Ele_0_0", "up:Ele_0_0", "end:Ele_0_0"];
        Assert.Equal(reaches ? gesture : [], ui.TakeLog());
    }

    [Fact]
    public void A_tap_on_a_world_collider_clicks_and_a_moved_away_release_does_not()
    {
        var (ui, _) = Board(Cover.None);
        ui.Press(550, 900);
        ui.Release(552, 901);
        Assert.Equal(["enter:Ele_0_0", "down:Ele_0_0", "up:Ele_0_0", "click:Ele_0_0"], ui.TakeLog());

        // The pointer still rests on the piece after the first release, so no second enter comes.
        // Releasing at (300, 300) leaves the piece before the up, and that rules out the click.
        ui.Press(550, 900);
        ui.Release(300, 300);
        Assert.Equal(["down:Ele_0_0", "exit:Ele_0_0", "up:Ele_0_0"], ui.TakeLog());
    }
}
