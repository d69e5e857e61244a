using Pexmoor.Art;

namespace Pexmoor;

// Small things that many views share: spinners, pictures, buttons and colours.
public partial class ControllerView
{
    public partial class Manager
    {
        private const string LoadingTrigger = "Loading";
        private const string LightColorParameter = "LightColor";

        private readonly Dictionary<LoadingTemplateUser, Node> _loadingTemplates = [];

        /// <summary>The kinds of cell that share one spinner each.</summary>
        public enum LoadingTemplateUser
        {
            SongItem,
            AvatarItem,
            FlagItem,
        }

        /// <summary>The pointer events that <see cref="AddCustomEventListener"/> can listen for.</summary>
        public enum EventTriggerType
        {
            PointerEnter,
            PointerExit,
            PointerDown,
            PointerUp,
            PointerClick,
        }

        /// <summary>The system's font at the size for plain labels.</summary>
        public TextStyle SystemFont { get; set; } = Theme.Body with { Size = 40 };

        public string SongCoverBaseName { get; set; } = UIPictures.CoverPlaceholder;

        /// <summary>The picture that stands in for a song's cover.</summary>
        public SKImage? TexSongCoverBase => field ??= Resources.Picture($"Textures/{SongCoverBaseName}");

        /// <summary>The picture in these bytes, no larger than it takes to cover the box; null when they are damaged or too large.</summary>
        public static SKImage? Data2Texture(byte[]? data, SKSizeI? drawnAt = null) => Images.Decode(data, drawnAt);

        /// <summary>A country's built-in flag; with no code, the flag of no country.</summary>
        public SKImage? GetFlagTexture(string? countryCode)
        {
            var code = string.IsNullOrEmpty(countryCode) ? FlagArt.NoCountry : countryCode;
            var store = AppCoreDatas.Instance;
            var folder = store.downloadRessourceFolderPathFlags + store.downloadPathFlag128;
            return SafePath.IsName(code) ? Resources.Picture(folder + code) : null;
        }

        /// <summary>Lays the spinner of this kind over a cell, taking it from any other cell that has it.</summary>
        public Node ActiveLoadingTemplate(LoadingTemplateUser user, Node parent)
        {
            var spinner = _SetLoadingTemplate(user, parent, active: true);
            spinner.Get<Animator>()?.SetTrigger(LoadingTrigger);
            spinner.Get<Animator>()?.SetBool(LightColorParameter, user != LoadingTemplateUser.AvatarItem);
            return spinner;
        }

        public Node DesactiveLoadingTemplate(LoadingTemplateUser user) => _SetLoadingTemplate(user, null, active: false);

        /// <summary>Describes a button for the message popup.</summary>
        public GenericButton CreateTemplateButton(
            Action? callbackClicked, string localizedText, ButtonPopupType buttonPopupType) =>
            new() { callbackClicked = callbackClicked, textLocalized = localizedText, buttonPopupType = buttonPopupType };

        /// <summary>Makes a button with the look of its kind and no words yet.</summary>
        public GenericButton InstantiateButton(Node container, ButtonPopupType buttonPopupType, Action? callbackClicked = null)
        {
            var button = new MetaPopupButton().OnClicked(callbackClicked);
            button.initButton(callbackClicked, "", buttonPopupType, null);
            button.setPopupButton();
            container.Add(button);
            return new GenericButton
            {
                button = button,
                buttonTxt = button.buttonTxt,
                buttonPopupType = buttonPopupType,
                buttonAnimator = button.buttonAnimator,
            };
        }

        public string SetButtonTextFromType(ButtonPopupType buttonType)
        {
            var textId = buttonType switch
            {
                ButtonPopupType.Ok => TextId.Ok,
                ButtonPopupType.Cancel => TextId.Cancel,
                ButtonPopupType.Yes => TextId.Yes,
                ButtonPopupType.No => TextId.No,
                ButtonPopupType.QuitRoom => TextId.LeaveRoom,
                ButtonPopupType.Settings => TextId.Settings,
                _ => 0,
            };
            if (textId == 0)
                Log.Error("No button popup type passed as parameter");
            return LocalizationManager.Instance.GetLocalizedString(textId);
        }

        /// <summary>Fires a trigger. An animator that is not running yet keeps it until it is.</summary>
        public void PlayButtonAnimation(string triggerName, Animator? buttonAnimator) => buttonAnimator?.SetTrigger(triggerName);

        public void AddCustomEventListener(Node selectableObject, EventTriggerType eventTriggerType, Action callback)
        {
            var trigger = selectableObject.Get<PointerTrigger>() ?? selectableObject.Attach(new PointerTrigger());
            switch (eventTriggerType)
            {
                case EventTriggerType.PointerEnter:
                    trigger.Entered += callback;
                    break;
                case EventTriggerType.PointerExit:
                    trigger.Exited += callback;
                    break;
                case EventTriggerType.PointerDown:
                    trigger.Pressed += callback;
                    break;
                case EventTriggerType.PointerUp:
                    trigger.Released += callback;
                    break;
                default:
                    trigger.Clicked += callback;
                    break;
            }
        }

        /// <summary>Whether the last press was on a button or a toggle.</summary>
        public bool IsAnyInteractableElementClicked() => _eventSystem is not null && Input.Selected is Button or Toggle;

        /// <summary>How long the scrim takes to fade out.</summary>
        public float GetPopupCommunViewOutAnimTime() => GetController(ControllerViewID.PopUpsCommonView)
            ?.Get<Tweener>()?.tweens.FirstOrDefault(tween => tween.animController == AnimController.Out)?.time ?? 0;

        /// <summary>The colour that the room gave the local player, or the default one.</summary>
        public SKColor ConvertArrayToColor()
        {
            var (store, tool) = (AppCoreDatas.Instance, ColorToolManager.Instance);
            var given = tool.ColorPlayerList.Find(colour => colour.name.ToLowerInvariant() == store.PlayerColor);
            return (store.IsPaired && given is not null ? given : tool.DefaultColor).raceTrackColor;
        }

        /// <summary>Card backgrounds are pictures: no code stands for a plain colour.</summary>
        public string GetCustomBGColor(string? customBGCode) => "";

        private static Node _CreateLoadingTemplate()
        {
            var spinner = Kit.Spinner(88).At(Anchor.Center);
            return new Node(spinner) { Name = "Loading", Anchor = Anchor.Fill, IgnoresPointer = true }.With(new Animator()
                .OnTrigger(LoadingTrigger, new AnimationClip("Appear", 0.2f, progress => spinner.Opacity = progress))
                .OnBool(LightColorParameter, true, Tint(Theme.Text))
                .OnBool(LightColorParameter, false, Tint(Theme.Accent)));

            AnimationClip Tint(SKColor color) => new("Tint", pose: _ => spinner.Color = color) { Layer = 1 };
        }

        private Node _GetLoadingTemplate(LoadingTemplateUser user)
        {
            // It goes down with a cell that is destroyed while it holds it.
            if (_loadingTemplates.GetValueOrDefault(user) is not { IsDestroyed: false } spinner)
                _loadingTemplates[user] = spinner = _CreateLoadingTemplate();
            return spinner;
        }

        private Node _SetLoadingTemplate(LoadingTemplateUser user, Node? parent, bool active)
        {
            var spinner = _GetLoadingTemplate(user);
            spinner.Active = active;
            if (parent is null)
                spinner.Detach();
            else
                parent.Add(spinner);
            return spinner;
        }
    }
}
