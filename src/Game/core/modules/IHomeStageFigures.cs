namespace Orlin.ProjectMirel.Core.Modules;

/// <summary>
/// The home stage's hero figures, which another screen borrows to stand one on itself: the home screen's module
/// opens this door, and the borrower never reaches the home screen.
/// </summary>
public interface IHomeStageFigures
{
    /// <summary>Lends the hero's figure, when the home stage stands with its figures and that hero among them.</summary>
    bool Lend(int heroId, out SceneObject? figure);

    /// <summary>Takes the lent figure back onto the stage.</summary>
    void TakeBack();
}
