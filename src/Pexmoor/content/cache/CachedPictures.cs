namespace Pexmoor;

/// <summary>
/// Shows downloaded pictures: <c>_cover.Load(ResourceManager.coversGroupId, path)</c>. Only a node's latest request
/// lands, and the node holds its reference exactly while it is live, so a reused cell has nothing to give back.
/// </summary>
public static class CachedPictures
{
    /// <summary>Shows the file at this path of the content folder: at once when it is cached, else once it is decoded.</summary>
    /// <param name="onShown">Runs once, when the picture is in the node; never when the load fails or is overtaken.</param>
    /// <param name="deffered">False for a large picture that should be freed as soon as nothing shows it.</param>
    public static void Load(
        this Picture picture, ResourceGroupID group, string path, Action? onShown = null, bool deffered = true) =>
        (picture.Get<PictureLoader>() ?? picture.Attach(new PictureLoader(picture))).Show(group, path, onShown, deffered);

    /// <summary>Drops the picture that is shown or on its way, for the replacement or else the placeholder.</summary>
    public static void Unload(this Picture picture, SKImage? replacement = null)
    {
        picture.Get<PictureLoader>()?.Forget();
        picture.Image = replacement;
    }

    private sealed class PictureLoader(Picture picture) : Component
    {
        private Request? _request;
        private SKImage? _held;
        private SKImage? _shownBefore;

        public void Show(ResourceGroupID group, string path, Action? onShown, bool deffered)
        {
            var isShown = _held is not null && _held == picture.Image && _request?.Group == group && _request.Path == path;
            if (isShown && !group.Group.IsStale(path))
            {
                onShown?.Invoke();
                return;
            }

            Forget();
            _request = new Request(group, path, deffered) { OnShown = onShown };
            Fetch(_request);
        }

        public void Forget()
        {
            GiveBack();
            _request = null;
        }

        protected override void OnEnable()
        {
            if (_request is not null && _held is null)
                Fetch(_request);
        }

        protected override void OnDisable()
        {
            // Whoever put another image in the node does not want this one back.
            if (_held is not null && _held != picture.Image)
                Forget();
            else
                GiveBack();
        }

        private void Fetch(Request request) =>
            ResourceManager.Instance.LoadTextureAsync(request.Group, request.Path, texture => Receive(request, texture));

        private void Receive(Request request, SKImage texture)
        {
            if (request != _request || _held is not null || IsDestroyed)
            {
                request.Group.Group.DestroyResource(request.Path, request.Deffered);
                return;
            }

            request.Group.Group.CountShown(request.Path, +1);
            _shownBefore = picture.Image;
            picture.Image = _held = texture;

            var onShown = request.OnShown;
            request.OnShown = null;
            onShown?.Invoke();

            // Loaded ahead of being shown: it waits in the cache.
            if (!IsRunning)
                GiveBack(keepCached: true);
        }

        private void GiveBack(bool keepCached = false)
        {
            if (_held is null || _request is not { Group.Group: var group, Path: var path })
                return;

            if (picture.Image == _held)
                picture.Image = _shownBefore;
            _held = _shownBefore = null;
            group.CountShown(path, -1);
            group.DestroyResource(path, keepCached || _request.Deffered);
        }
    }

    private sealed class Request(ResourceGroupID group, string path, bool deffered)
    {
        public ResourceGroupID Group => group;

        public string Path => path;

        public bool Deffered => deffered;

        public Action? OnShown { get; set; }
    }
}
