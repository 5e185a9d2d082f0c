namespace Vantrel.Game.App.Scenes;

/// <summary>The scene switcher's data and the flag that says a modal dialog is on screen.</summary>
public sealed partial class GameManager : Singleton<GameManager>
{
    public float TranstionDuration = 0.1f;
    public float TranstionWait;
    public bool IsDialogShowen => DialogState.IsShown(World);
    public string ReloadMsg = "";
    public string HomeMsg = "";
    public string HomeDoneMsg = "";
    public string ExitMsg = "";
}
