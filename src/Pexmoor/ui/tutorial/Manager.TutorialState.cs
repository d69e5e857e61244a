/*
 * Keeps the tutorial progress in memory as text values keyed by state, and converts it to and from
 * the JSON that the server holds. SetFTUESavedData fills the table and the check counts of the
 * tutorials; WriteFTUESavedData packs both up and sends them. In between, setters change the table
 * and raise _ftuSaveDatas to ask for a write, and getters turn the text back into numbers or
 * flags. While _DEBUG_noFtue is set, setters store nothing and getters give the caller's
 * substitute, unless the work runs inside WithTutorialsOn.
 */
using System.Globalization;

namespace Pexmoor;

// The tutorial progress: a table of named states that travels with the player's server profile.
public partial class ControllerView
{
    public partial class Manager
    {
        private DatasManager.FTUESaveJSON _ftuDatas = new();
        private bool _ftuSaveDatas;

        /// <summary>Replaces the record with the one that the server sent.</summary>
        public void SetFTUESavedData(string? ftueJson)
        {
            // Where the reader gives null, the player starts with an empty record, in which each
            // state reads as absent.
            _ftuDatas = Json.ReadStrict<DatasManager.FTUESaveJSON>(ftueJson) ?? new();
            foreach (var entry in _ftuDatas.states)
            {
                // Enum.TryParse would also take a number for a name.
                if (Enum.IsDefined(typeof(FTUECustomState), entry.state))
                    _ftuDatas.ftueCustomValuesDic.TryAdd(Enum.Parse<FTUECustomState>(entry.state), entry.val);
            }
            // From here on the dictionary holds the states. The list serves only as the form they
            // are sent in, and an entry left in it would go out twice at the next write.
            _ftuDatas.states.Clear();

            foreach (var save in _ftuDatas.viewSaves)
            {
                // Counts are matched by the name of the enum member, so renaming an FTUEID loses
                // its saved count. A saved name that matches no tutorial is passed over.
                if (FTUEViewsInfos.Find(record => record.id.ToString() == save.ftueViewName) is { } record)
                    record.trigCount = save.trigCount;
            }

            if (_DEBUG_noFtue)
                _SaveEveryMilestoneAsDone();
        }

        /// <summary>Sends the whole record. Nothing waits for the answer: a later write carries what this one lost.</summary>
        public void WriteFTUESavedData()
        {
            _ftuDatas.viewSaves =
                [.. FTUEViewsInfos.Select(record => new DatasManager.FTUEViewSaveJSON
                {
                    ftueViewName = record.id.ToString(),
                    trigCount = record.trigCount,
                })];
            // The list is filled just for the JSON and emptied straight after it, so that the next
            // write starts from none.
            foreach (var (state, value) in _ftuDatas.ftueCustomValuesDic)
                _ftuDatas.states.Add(new DatasManager.FTUEStateValue { state = state.ToString(), val = value });

            var json = Json.Write(_ftuDatas);
            _ftuDatas.states.Clear();
            _ftuSaveDatas = false;
            WSManager.Instance.SendUpdateDancercardFTUEData(json);
        }

        public void SetFTUECustomState(FTUECustomState customState, string value)
        {
            SetFTUECustomStateMultipleViews(customState, value);
            // With tutorials off the call above stored nothing, so there is nothing to write.
            _ftuSaveDatas |= !_DEBUG_noFtue;
        }

        /// <summary>
        /// Numbers are written and parsed with the invariant culture, so a change of the device's
        /// language can't make a stored value unreadable.
        /// </summary>
        public void SetFTUECustomState(FTUECustomState customState, int value) =>
            SetFTUECustomState(customState, value.ToString(CultureInfo.InvariantCulture));

        public void SetFTUECustomState(FTUECustomState customState, uint value) =>
            SetFTUECustomState(customState, value.ToString(CultureInfo.InvariantCulture));

        public void SetFTUECustomState(FTUECustomState customState, bool value) => SetFTUECustomState(customState, value ? 1 : 0);

        /// <summary>Sets a state without asking for a write; see <see cref="SaveFTUEMultipleViews"/>.</summary>
        public void SetFTUECustomStateMultipleViews(FTUECustomState customState, string value)
        {
            if (_DEBUG_noFtue)
                return;

            _ftuDatas.ftueCustomValuesDic[customState] = value;
            Log.Info($"UIManager: set FTUE custom state {customState} to {value}");
        }

        public void SetFTUECustomStateMultipleViews(FTUECustomState customState, bool value) =>
            SetFTUECustomStateMultipleViews(customState, value ? "1" : "0");

        /// <summary>Runs a batch of changes and asks for one write.</summary>
        public void SaveFTUEMultipleViews(Action saveStates)
        {
            // The request comes after the batch, and is made even if no state changed in it.
            saveStates();
            _ftuSaveDatas = true;
        }

        public int IncrFTUECustomState(FTUECustomState customState, int noFTUEVal)
        {
            if (_DEBUG_noFtue)
                return noFTUEVal;

            // An absent state reads as 0, so the first call stores and returns 1. An unreadable
            // one reads as -1, so the call stores 0 and the count starts afresh.
            GetFTUECustomStateValue(customState, noFTUEVal, out int value);
            SetFTUECustomState(customState, ++value);
            return value;
        }

        /// <summary>Reads a state; <paramref name="noFTUEVal"/> is the answer while tutorials are switched off.</summary>
        public void GetFTUECustomStateValue(FTUECustomState customState, int noFTUEVal, out int value) =>
            value = _ReadFTUENumber(customState, noFTUEVal, unreadable: -1);

        /// <summary>
        /// An unsigned number has no -1 to mark unreadable text, so such text gives 0, the same as
        /// an absent state.
        /// </summary>
        public void GetFTUECustomStateValue(FTUECustomState customState, uint noFTUEVal, out uint value) =>
            value = _ReadFTUENumber(customState, noFTUEVal, unreadable: 0u);

        /// <summary>
        /// Any number but 0 is true, and so is unreadable text, by way of its -1.
        /// </summary>
        public void GetFTUECustomStateValue(FTUECustomState customState, bool noFTUEVal, out bool value) =>
            value = _ReadFTUENumber(customState, noFTUEVal ? 1 : 0, unreadable: -1) != 0;

        /// <summary>
        /// Text is handed over as stored, without a parse; an absent state gives null.
        /// </summary>
        public void GetFTUECustomStateValue(FTUECustomState customState, string? noFTUEVal, out string? value) =>
            value = _DEBUG_noFtue ? noFTUEVal : _ftuDatas.ftueCustomValuesDic.GetValueOrDefault(customState);

        /// <summary>Runs an action on the stored states, also while tutorials are switched off.</summary>
        public void WithTutorialsOn(Action action)
        {
            // The earlier setting is put back rather than simply set to off, so calls can be
            // nested and can be made while tutorials are on.
            var wasOff = _DEBUG_noFtue;
            _DEBUG_noFtue = false;
            action();
            _DEBUG_noFtue = wasOff;
        }

        private T _ReadFTUENumber<T>(FTUECustomState customState, T noFTUEVal, T unreadable) where T : struct, INumber<T>
        {
            if (_DEBUG_noFtue)
                return noFTUEVal;
            // A state that was never set is an ordinary case, so it gives zero without an error in
            // the log.
            if (!_ftuDatas.ftueCustomValuesDic.TryGetValue(customState, out var text))
                return T.Zero;
            if (T.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
                return number;

            Log.Error($"UIManager: trying to get custom FTUE value {customState}");
            return unreadable;
        }

        /// <summary>
        /// Runs with tutorials on because the setters store nothing while they are off.
        /// CoverflowUnlock is left as the record had it. The write at the end goes out at once and
        /// lowers the request that the setters raised.
        /// </summary>
        private void _SaveEveryMilestoneAsDone() => WithTutorialsOn(() =>
        {
            foreach (var state in Enum.GetValues<FTUECustomState>().Except([FTUECustomState.CoverflowUnlock]))
                SetFTUECustomState(state, true);
            WriteFTUESavedData();
        });
    }
}
