namespace Vantrel.Game;

/// <summary>What every dialog does alike: tell the table it is up, and click when a button is pressed.</summary>
public static class DialogState
{
    /// <summary>While a dialog is up the human's cards ignore the pointer.</summary>
    public static void SetShown(bool shown)
    {
        var manager = GameManager.Instance;
        if (manager is not null) manager.IsDialogShowen = shown;
    }

    public static void Click() => SoundManager.Instance?.PlaySound(SoundManager.Sound.Click);
}
