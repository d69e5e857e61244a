namespace Pexmoor;

// Work that runs later on the main thread, and the count of input locks.
public partial class ControllerView
{
    public partial class Manager
    {
        /// <summary>Long enough for the player to see the button spring back.</summary>
        public const float buttonClickActionDelay = 0.16f;

        public int InputsLocksCount { get; private set; }

        public bool IsInputsActive => InputsLocksCount == 0;

        /// <summary>Takes or gives back one lock. While any is held, touches and Back are ignored.</summary>
        public void AddLocksInputs(bool add, ControllerView? who = null)
        {
            InputsLocksCount += add ? 1 : -1;
            _eventSystem?.Active = InputsLocksCount <= 0;
        }

        /// <summary>Runs the action after that many ends of frame: 0 is now, 1 the end of this frame.</summary>
        public void DelayFrameCall(Action action, int frames = 1) =>
            Run(_After(Enumerable.Repeat(Wait.EndOfFrame, Math.Max(frames, 0)), action));

        /// <summary>Runs the action after that much game time; at once for a time of 0 or less.</summary>
        public void DelayTimeCall(float time, Action action, bool blockInput = false)
        {
            if (time <= 0)
                action();
            else
                Run(_DelayTimeCallCo(time, action, blockInput));
        }

        public IEnumerable<Wait> _DelayTimeCallCo(float time, Action action, bool blockInput)
        {
            if (blockInput)
                AddLocksInputs(true);
            yield return Wait.Seconds(time);
            if (blockInput)
                AddLocksInputs(false);
            action();
        }

        /// <summary>Runs the action as soon as the condition holds, which may be inside this call.</summary>
        public void WaitUntil(Func<bool> condition, Action action) => Run(_After(_FramesUntil(condition), action));

        public void WaitWhile(Func<bool> condition, Action action) => WaitUntil(() => !condition(), action);

        public void AddDelayedButtonClickAction(Button button, Action action, bool blockInputs) =>
            button.Clicked += () => DelayTimeCall(buttonClickActionDelay, action, blockInputs);

        /// <summary>Handles the room messages held back during a pause, <paramref name="time"/> seconds apart.</summary>
        public void CallDRSFunctionAfterAppPause<T>(
            Action<T> handleResponseAction, Queue<T> drsCallsAfterAppPause, Func<T, string> funcOf, float time, Action onComplete)
        {
            if (drsCallsAfterAppPause.Count > 0)
                Run(_After(Replay(), onComplete));

            IEnumerable<Wait> Replay()
            {
                while (drsCallsAfterAppPause.TryDequeue(out var response))
                {
                    var func = funcOf(response);
                    Log.Info($"<color=magenta>ConnectionManager: Calling queued drs func after pause status {func}</color>");
                    _Guarded(() => handleResponseAction(response));
                    yield return Wait.Seconds(time);
                }
            }
        }

        private static IEnumerable<Wait> _After(IEnumerable<Wait> waits, Action action)
        {
            foreach (var wait in waits)
                yield return wait;
            action();
        }

        private static IEnumerable<Wait> _FramesUntil(Func<bool> condition)
        {
            while (!condition())
                yield return Wait.Frame;
        }
    }
}
