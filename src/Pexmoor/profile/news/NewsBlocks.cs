namespace Pexmoor;

/// <summary>One block of a news item's detail.</summary>
public abstract class NewsBlock : Node
{
    protected const float WidePicture = 2;

    public abstract void SetData(NewsContent content);
}

/// <summary>A picture on its own.</summary>
public sealed class PlayListNewsItem : NewsBlock
{
    private readonly NewsPicture _picture = NewsPicture.OfBlock(WidePicture);

    public PlayListNewsItem() => Add(_picture);

    public override void SetData(NewsContent content) => _picture.Show(content.id);
}

/// <summary>A paragraph on its own.</summary>
public sealed class GenericNewsItem : NewsBlock
{
    private readonly LocalizedText _description = Kit.Body();

    public GenericNewsItem() => Add(_description);

    public override void SetData(NewsContent content) => _description.SetText(content.subTextMessage);

    // A frame later than the blocks with a picture, one of which measures the size.
    protected override void OnStart() => After(Wait.Frame, () =>
    {
        if (NewsFeedManager.Instance is { isMiscNewsType: true, fontSize: > 0 } news)
            _description.FontSize = (int)news.fontSize;
    });
}

/// <summary>A card with a picture over a title and a text.</summary>
public sealed class StoreNewsItem : NewsBlock
{
    private readonly NewsPicture _picture = NewsPicture.OfBlock(WidePicture);
    private readonly LocalizedText _title = Kit.Title();
    private readonly LocalizedText _description = Kit.Body().Colored(Theme.Muted);

    public StoreNewsItem() => Add(Kit.Card(_picture, Kit.Lines(_title, _description).Padded(new Insets(20, 0, 20, 20))).Padded(24));

    public override void SetData(NewsContent content)
    {
        if (NewsFeedManager.BreakTitleAndDescFromText(content.subTextMessage) is [var title, var text, ..])
        {
            _title.SetText(title.Trim());
            _description.SetText(text.Trim());
        }

        _picture.Show(content.id);
    }
}

/// <summary>A card with a picture and a text side by side. The first of an item sets the text size for the others.</summary>
public abstract class BaseNewsItem : NewsBlock
{
    private const float PictureSize = 340;

    private readonly NewsPicture _picture = NewsPicture.OfBlock(aspect: 1).Sized(PictureSize);
    private readonly LocalizedText _description = Kit.Body().Fitting(lines: 0).Tall(PictureSize).Padded(Insets.Of(20, 0)).Growing();

    protected BaseNewsItem(bool pictureFirst) => Add(
        Kit.Row(pictureFirst ? [_picture, _description] : [_description, _picture])
            .Gapped(Theme.SmallGap).Padded(24).Filled(Theme.Surface, Theme.CardRadius));

    public override void SetData(NewsContent content)
    {
        _description.SetText(content.subTextMessage.Length > 1 ? content.subTextMessage : "");
        _picture.Show(content.id);
    }

    protected override void OnStart() => After(Wait.EndOfFrame, () =>
    {
        if (NewsFeedManager.Instance is not { isMiscNewsType: true } news)
            return;

        if (news.fontSize < 0)
            news.fontSize = _description.FittedFontSize;
        _description.FontSize = (int)news.fontSize;
    });
}

/// <summary>A picture, then its text.</summary>
public sealed class ImageTextNewsItem() : BaseNewsItem(pictureFirst: true);

/// <summary>A text, then its picture.</summary>
public sealed class TextImageNewsItem() : BaseNewsItem(pictureFirst: false);
