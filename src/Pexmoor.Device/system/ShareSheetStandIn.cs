/*
 * Shows a share request on a system sheet and tells the caller through onClosed how it ended. The
 * sheet closes itself before a choice's action runs, so onClosed is called with the sheet already
 * gone. Saving copies the shared file into the pictures folder, and copying puts text on the
 * clipboard.
 */
namespace Pexmoor.Device;

/// <summary>Stands in for the share sheet, with two "apps": one keeps the picture, the other copies the link.</summary>
public sealed class ShareSheetStandIn(IStorage storage) : IShareSheet
{
    public const string SaveChoice = "Save picture";
    public const string CopyChoice = "Copy text and link";
    public const string CancelChoice = "Cancel";

    private const float PreviewHeight = 720;

    /// <summary>Where saved pictures go.</summary>
    public string PicturesFolder => Path.Join(storage.DataFolder, "Pictures");

    public void Open(ShareRequest request, Action<ShareResult, string> onClosed)
    {
        var preview = new Picture { Image = Images.Decode(File.ReadAllBytes(request.File)), Fit = Fit.Contain };
        // Escape or a tap beside the sheet runs Dismissed; without it the caller would get no
        // answer in that case.
        new SystemSheet(Icons.Share, request.Subject, request.Text) { Dismissed = Cancel }
            .Showing(preview.Tall(PreviewHeight))
            .Choice(SaveChoice, () => onClosed(Save(request.File), "Pictures"), isMain: true)
            .Choice(CopyChoice, Copy)
            .Choice(CancelChoice, Cancel)
            .Show();

        void Copy()
        {
            Input.Clipboard.Text = $"{request.Text} {request.Link}";
            onClosed(ShareResult.Shared, "Clipboard");
        }

        void Cancel() => onClosed(ShareResult.NotShared, "");
    }

    private ShareResult Save(string file)
    {
        try
        {
            Directory.CreateDirectory(PicturesFolder);
            // Pictures are kept by file name alone, so a second one with the same name replaces
            // the first.
            File.Copy(file, Path.Join(PicturesFolder, Path.GetFileName(file)), overwrite: true);
            return ShareResult.Shared;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"ShareSheet: the picture could not be saved: {failure.Message}");
            return ShareResult.NotShared;
        }
    }
}
