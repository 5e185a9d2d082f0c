/*
 * Lays out a static picture sheet in world units around the origin. Build sets up the camera, the
 * felt and the card rows, then hangs the back and the small pictures on a fifth row derived from
 * the same steps. Each picture goes through Place, which makes one sprite object.
 */
using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.App;

/// <summary>
/// A look at all the pictures: a felt table, the 52 faces in four rows of 13 at the size cards have
/// in the hand, and below them the back with the table's small pictures.
/// </summary>
public static class GalleryScene
{
    /// <summary>Scale of a card in the hand: 2 × 2.9 units become 0.9 × 1.3 (90 × 130 pixels at 1280 × 720).</summary>
    public const float HandScale = 0.45f;
    /// <summary>
    /// A hand-scale card is 0.9 wide, so this leaves a gap of 0.05 between columns.
    /// </summary>
    const float ColumnStep = 0.95f;
    const float RowStep = 1.36f;

    public static void Build(World world)
    {
        CardArt.RegisterFolders(world.Resources);
        var camera = new GameObject(world, "Main Camera") { tag = "MainCamera" };
        camera.transform.position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>().backgroundColor = Color.black;

        Place(world, "Felt", null, FeltArt.Table(FeltColor.Green), Vector2.Zero, 1f, -100);
        var cards = new GameObject(world, "Cards");

        // Centres five rows of 13 columns: x runs from -5.7 to 5.7, and y from 2.72 down to -2.72,
        // the last row being the one below the faces.
        float left = -6f * ColumnStep, top = 2f * RowStep;
        for (int s = 0; s < CardArt.SuitNames.Count; s++)
        {
            var faces = world.Resources.LoadAll("Cards/" + CardArt.SuitNames[s]);
            // The index in the loaded list picks the column, so the list's order is the order on
            // screen.
            for (int i = 0; i < faces.Count; i++)
                Place(world, faces[i].Name, cards.transform, faces[i], new Vector2(left + i * ColumnStep, top - s * RowStep), HandScale, 0);
        }

        float bottom = top - 4f * RowStep;
        Place(world, CardArt.BackName, cards.transform, CardArt.Back, new Vector2(0f, bottom), HandScale, 0);

        var extras = new GameObject(world, "Pictures");
        Place(world, "GlowRing", extras.transform, UiArt.GlowRing(), new Vector2(-5.2f, bottom), 0.8f, 0);
        Place(world, "Crown", extras.transform, UiArt.Crown(), new Vector2(-3.8f, bottom), 0.9f, 0);
        Place(world, "Panel", extras.transform, UiArt.Panel(220, 110), new Vector2(-1.9f, bottom), 1f, 0);
        Place(world, "Button.Gold", extras.transform, UiArt.Button(200, 56, ButtonColor.Gold), new Vector2(2.1f, bottom + 0.3f), 0.9f, 0);
        Place(world, "Button.Green", extras.transform, UiArt.Button(200, 56, ButtonColor.Green), new Vector2(2.1f, bottom - 0.35f), 0.9f, 0);
        Place(world, "Burst", extras.transform, UiArt.Burst(160), new Vector2(4.4f, bottom), 0.9f, 0);
    }

    /// <summary>
    /// The position and scale are local, so they are relative to the parent when one is given; the
    /// felt's order of -100 keeps it behind the rest at 0.
    /// </summary>
    static GameObject Place(World world, string name, Transform? parent, Sprite sprite, Vector2 at, float scale, int order)
    {
        var go = new GameObject(world, name, parent);
        go.transform.localPosition = new Vector3(at, 0f);
        go.transform.localScale = new Vector3(scale, scale, 1f);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = order;
        return go;
    }
}
