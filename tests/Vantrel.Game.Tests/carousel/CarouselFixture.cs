/*
 * Builds a world with a camera, a drag surface, a cell template and one layout, then lets tests
 * drag the collection view with pointer input. Press, MoveBy and Release each advance the world by
 * one step, so a drag is a fixed series of frames, and Index reports where the layout stands.
 * Press has to come first, since MoveBy and Release start from the current pointer position.
 */
using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Tests.Carousel;

/// <summary>A collection view of plain items on a manual clock, with one layout, dragged through the mouse.</summary>
internal sealed class CarouselFixture
{
    public const int Width = 1000;
    public const int Height = 500;

    public readonly World World;
    public readonly UICollectionView View;
    public readonly CollectionViewLayout Layout;

    /// <summary>
    /// The layout argument is read for its type alone: a new component of that type is added to the
    /// view object, so settings belong in setUp. With null the fixture uses CarouselFlowLayout.
    /// </summary>
    public CarouselFixture(CollectionViewLayout? layout = null, int count = 10, Action<CollectionViewLayout>? setUp = null)
    {
        World = new World(new ManualClock());
        World.MakeCurrent();
        World.Input.SetScreenSize(Width, Height);
        CharCellBuilder.Register(World);
        var camera = new GameObject("Main Camera");
        camera.transform.position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();

        var go = new GameObject("View");
        // The object stays inactive while it is put together and is switched on once the view has
        // its cell, layout and drag layer.
        go.SetActive(false);
        var surface = new GameObject("DragSurface", go.transform);
        var box = surface.AddComponent<BoxCollider2D>();
        box.size = new Vector2(40f, 40f);
        box.layer = CharCellBuilder.Layer;
        var template = World.Resources.Instantiate(CharCell.Nib, go.transform)!.GetComponent<CharCell>()!;
        // DepthFlowLayout is a CoverFlowLayout too, so the first arm must exclude it to let it
        // reach its own.
        Layout = layout switch
        {
            CoverFlowLayout and not DepthFlowLayout => go.AddComponent<CoverFlowLayout>(),
            DepthFlowLayout => go.AddComponent<DepthFlowLayout>(),
            MessyPaperFlowLayout => go.AddComponent<MessyPaperFlowLayout>(),
            _ => go.AddComponent<CarouselFlowLayout>(),
        };
        setUp?.Invoke(Layout);
        View = go.AddComponent<UICollectionView>();
        View.m_cell = template;
        View.m_layout = Layout;
        // The view takes a bit mask, so the layer number becomes a shifted bit.
        View.m_inputDragLayer = 1 << CharCellBuilder.Layer;
        go.SetActive(true);
        View.Data = Enumerable.Range(0, count).Select(i => (object)("item " + i)).ToList();
        // One frame runs after the data is set, so tests start from a view that has been updated
        // once.
        World.Step();
    }

    public float Index => Layout.CurrentIndex;

    public Vector2 Centre => new(Width / 2f, Height / 2f);

    public void Press(Vector2 at)
    {
        // Puts the pointer in place before the button goes down, so the press does not begin with
        // a jump from an earlier position.
        World.Input.PointerMove(at);
        World.Input.PointerDown(at);
        World.Step();
    }

    /// <summary>Moves the held pointer by a fraction of the screen's width, in one frame.</summary>
    public void MoveBy(float widthFraction)
    {
        // A fraction of 0.1 moves the pointer 100 pixels on the 1000-pixel screen; a negative one
        // moves it left.
        var at = World.Input.PointerPosition + new Vector2(widthFraction * Width, 0);
        World.Input.PointerMove(at);
        World.Step();
    }

    public void Release()
    {
        World.Input.PointerUp(World.Input.PointerPosition);
        World.Step();
    }
}
