namespace Desktop.Ui;

/// <summary>How a named sprite is drawn without image files: by the shape its name says.</summary>
public enum SpriteLook
{
    Rectangle,
    RoundedRectangle,
    Disc,
    Ring,
}
