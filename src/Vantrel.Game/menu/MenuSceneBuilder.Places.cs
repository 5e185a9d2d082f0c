/*
 * Builds the screen for choosing a table cloth, with one picture button for each entry of
 * MenuPlaces. The panel starts one reference width to the right and has to be moved in. The
 * buttons are returned in the order of the cloths, so a button's index is also the place index
 * that MenuPlaces expects; the caller adds their clicks.
 */
using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Menu;

public static partial class MenuSceneBuilder
{
    public sealed record PlacesPanel(UIRect Panel, Button Back, List<Button> Buttons);

    static readonly Vector2 PlaceSize = new(272, 230);
    /// <summary>
    /// Distance between button centres, which come to 450, 150, -150 and -450; a width of 272
    /// leaves 28 between buttons. The 1.5 and the 4 used with it below assume four places, so a
    /// fifth cloth needs both changed.
    /// </summary>
    const float PlaceGap = 300f;

    static PlacesPanel BuildPlaces(Transform canvas, MenuTexts texts)
    {
        var panel = DialogKit.Fill(canvas, "selectPlace");
        panel.anchoredPosition = new Vector2(Canvas.DefaultReferenceResolution.X, 0);

        // The pulse runs over the first child's four children: the places.
        var row = DialogKit.Place(panel.transform, "Places", DialogKit.Center, new Vector2(0, -10), new Vector2(4 * PlaceGap, PlaceSize.Y));
        row.AddComponent<PlacesAnim>();
        Title(panel.transform, texts.Label("placeTitle"), 60, DialogKit.Top, new Vector2(0, -50), new Vector2(900, 90));

        var names = texts.List("places");
        var buttons = new List<Button>();
        for (int i = 0; i < MenuPlaces.Count; i++)
        {
            // The first place stands at the right, where a right-to-left reader starts.
            float x = (1.5f - i) * PlaceGap;
            // With fewer names than places, the remaining buttons get a blank label instead of an
            // index error.
            string name = i < names.Count ? names[i] : "";
            buttons.Add(Place(row.transform, i, name.FixAr(false, false), x));
        }
        var hint = DialogKit.Label(panel.transform, "hint", texts.Label("placeHint"), 31, DialogArt.Cream, TextAlign.Center,
            DialogKit.Bottom, new Vector2(0, 120), new Vector2(1100, 44));
        hint.shadow = true;
        var back = Pressable(DialogKit.Button(panel.transform, "BackBtn", texts.Label("back"), new Vector2(1, 1),
            new Vector2(-30, -30), SmallButton, ButtonColor.Green, () => { }));
        return new PlacesPanel(panel, back, buttons);
    }

    static Button Place(Transform row, int index, string name, float x)
    {
        var rect = DialogKit.Place(row, "Place" + index, DialogKit.Center, new Vector2(x, 0), PlaceSize);
        var face = rect.AddComponent<UIImage>();
        face.sprite = DialogArt.Panel;
        face.type = UIImageType.Sliced;
        var button = rect.AddComponent<Button>();
        button.transition = ButtonTransition.TintAndScale;

        // Leaves a border of 14 at the top and sides; of the height of 230, 72 remains below for
        // the label.
        var picture = DialogKit.Place(rect.transform, "cloth", DialogKit.Top, new Vector2(0, -14), new Vector2(PlaceSize.X - 28, 144));
        var image = picture.AddComponent<UIImage>();
        image.sprite = MenuPlaces.Thumbnail(index);
        image.cornerRadius = 10f;
        // Presses pass through the picture, and through the label below, to the button's own face.
        image.raycastTarget = false;

        var label = DialogKit.Label(rect.transform, "label", name, 32, DialogArt.Cream, TextAlign.Center, DialogKit.Bottom,
            new Vector2(0, 12), new Vector2(PlaceSize.X - 20, 54));
        label.raycastTarget = false;
        var handler = rect.AddComponent<ButtonHandler>();
        handler.mText = label;
        return button;
    }
}
