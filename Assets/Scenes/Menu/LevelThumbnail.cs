using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes.Menu;

/// <summary>
/// A level card's picture, painted only once the card is on show: until its pixels are ready the window
/// stays empty, so neither building the menu nor opening a level step waits for a picture (a player's own
/// picture may take a while to read). It asks for the painting when its card first comes into view.
/// </summary>
public sealed class LevelThumbnail : Component
{
    private Sprite? picture;
    private UiImage? image;

    /// <summary>The picture to show; a new one is painted ahead at once if the card is on show.</summary>
    public Sprite? Picture
    {
        get => picture;
        set
        {
            picture = value;
            if (image != null)
            {
                Show();
            }
        }
    }

    protected override void OnStart()
    {
        image = GetComponent<UiImage>();
        Show();
    }

    protected override void OnUpdate()
    {
        if (picture != null && picture.Texture.IsReady)
        {
            Reveal();
        }
    }

    private void Show()
    {
        if (picture == null)
        {
            image!.Enabled = false;
            Enabled = false;
        }
        else if (picture.Texture.IsReady)
        {
            Reveal();
        }
        else
        {
            image!.Enabled = false;
            picture.Texture.PaintAhead();
            Enabled = true;
        }
    }

    private void Reveal()
    {
        image!.Sprite = picture;
        image.Enabled = true;
        Enabled = false;
    }
}
