namespace Pexmoor;

// The checks on a player's name.
public partial class ControllerView
{
    public partial class Manager
    {
        public IReadOnlyList<string> LocalLangageArray { get; } =
        [
            "Brazilian", "Danish", "Dutch", "English", "Finnish", "French", "German",
            "Italian", "Japanese", "Korean", "Norwegian", "Russian", "Spanish", "Swedish",
        ];

        /// <summary>True for a text of nothing but blanks, or an empty one.</summary>
        public bool IsStringIsWhiteSpace(string s) => s.All(character => character == ' ');

        /// <summary>Fields take any text; names are checked when they are saved.</summary>
        public bool ValidInputField(string text) => true;

        /// <summary>Whether the name, without its white space, holds a bad word of any language.</summary>
        public bool CheckPlayerNameBWF(string inputText)
        {
            var joined = string.Concat(inputText.Where(character => !char.IsWhiteSpace(character)));
            return BadWordFilter.Instance.IsReady && BadWordFilter.Instance.Contains(joined, Sources());
        }

        /// <summary>The word lists that a name is checked against.</summary>
        public string[] Sources() =>
        [
            .. BadWordFilter.Instance.UseLanguage(LocalizationManager.Instance.CurrentLangage),
            .. LocalLangageArray.Select(language => language.ToLowerInvariant()),
        ];

        /// <summary>Waits until the bad-word filter is ready.</summary>
        public IEnumerable<Wait> CheckBadword() => _FramesUntil(() => BadWordFilter.Instance.IsReady);
    }
}
