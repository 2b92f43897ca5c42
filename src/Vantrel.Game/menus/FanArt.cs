using Vantrel.Engine.Rendering;

namespace Vantrel.Game.Menus;

/// <summary>
/// One picture of the gallery and whom it is credited to. A picture can wait for the story: it shows once
/// bool flag <see cref="unlock_flag"/> is set (-1: from the start), and until then its slot says how to
/// unlock it (D2 row <see cref="unlock_hint"/>).
/// </summary>
[Serializable]
public sealed class FanArt(string autor, Sprite? image)
{
    public string autor = autor;
    public Sprite? image = image;
    public int unlock_flag = -1;
    public int unlock_hint;
}
