using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.App.Dialogs;

/// <summary>Builds the pieces the dialogs are made of: canvases, panels, labels and pressable buttons.</summary>
public static class DialogKit
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);

    /// <summary>A screen canvas at its own drawing order; returns its rectangle.</summary>
    public static UIRect Canvas(string name, int sortingOrder, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        var rect = go.AddComponent<UIRect>();
        rect.Stretch();
        return rect;
    }

    /// <summary>An element filling its parent.</summary>
    public static UIRect Fill(Transform parent, string name)
    {
        var rect = new GameObject(name, parent).AddComponent<UIRect>();
        rect.Stretch();
        return rect;
    }

    public static UIRect Place(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = new GameObject(name, parent).AddComponent<UIRect>();
        rect.Place(anchor, position, size);
        return rect;
    }

    /// <summary>A full-screen dark veil, transparent and letting the pointer through until a dialog shows it.</summary>
    public static CanvasGroup Backdrop(Transform canvas)
    {
        var rect = Fill(canvas, "Backdrop");
        var image = rect.AddComponent<UIImage>();
        image.color = DialogArt.Shade;
        var group = rect.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        group.blocksRaycasts = false;
        return group;
    }

    /// <summary>The dark rounded panel with the gold rim; it catches the pointer so nothing under it reacts.</summary>
    public static UIImage Panel(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        // A dark underlay keeps the text legible over busy tables and other dialogs.
        var underlay = Place(parent, name + "Underlay", anchor, position, size - new Vector2(6, 6)).AddComponent<UIImage>();
        underlay.color = DialogArt.Underlay;
        underlay.cornerRadius = 16f;
        underlay.raycastTarget = false;
        var image = Place(parent, name, anchor, position, size).AddComponent<UIImage>();
        image.sprite = DialogArt.Panel;
        image.type = UIImageType.Sliced;
        return image;
    }

    public static UIText Label(Transform parent, string name, string text, float fontSize, Color color, TextAlign align,
        Vector2 anchor, Vector2 position, Vector2 size)
    {
        var label = Place(parent, name, anchor, position, size).AddComponent<UIText>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = align;
        label.shrinkToFit = true;
        label.minFontSize = Math.Min(fontSize, 14f);
        return label;
    }

    /// <summary>A raised button with a centred label; its faces follow hover and press.</summary>
    public static Button Button(Transform parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size,
        ButtonColor color, Action onClick)
    {
        var rect = Place(parent, name, anchor, position, size);
        var image = rect.AddComponent<UIImage>();
        int w = (int)MathF.Round(size.X), h = (int)MathF.Round(size.Y);
        var faces = rect.AddComponent<ButtonFaces>();
        faces.image = image;
        var looks = DialogArt.Faces(w, h, color);
        (faces.normal, faces.hover, faces.pressed) = (looks[0], looks[1], looks[2]);
        image.sprite = faces.normal;
        var button = rect.AddComponent<Button>();
        button.transition = ButtonTransition.Scale;
        button.onClick.AddListener(onClick);
        var ink = color == ButtonColor.Green ? DialogArt.Cream : DialogArt.ButtonInk;
        var text = Label(rect.transform, "label", label, size.Y * 0.6f, ink, TextAlign.Center, Center,
            new Vector2(0, 2), new Vector2(size.X - 24, size.Y - 6));
        text.raycastTarget = false;
        return button;
    }

    /// <summary>The label of a button made by <see cref="Button"/>.</summary>
    public static UIText? LabelOf(GameObject button) => button.transform.Find("label")?.gameObject.GetComponent<UIText>();
}
