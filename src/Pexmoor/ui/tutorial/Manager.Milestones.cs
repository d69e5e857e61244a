/*
 * Turns a player's first steps into yes-or-no questions and guarded saves on top of the state
 * table behind GetFTUECustomStateValue and SetFTUECustomState. For a milestone with a Started
 * flag, a view raises the flag, and the matching save stores the state and lowers it, so that a
 * second call changes nothing. Some saves ask for a write themselves, others rely on the batch
 * that they run in. While tutorials are switched off the queries answer true, except IsTU6Player,
 * which reads the stored value.
 */
namespace Pexmoor;

// One query and one save for each milestone of a player's first steps.
public partial class ControllerView
{
    public partial class Manager
    {
        // A view sets its flag when it starts its tutorial; only a tutorial that was started can be saved as done.
        public bool FtueCoverflowLimitedStarted { get; set; }
        public bool FtuePlaylistLimitedStarted { get; set; }
        public bool FtueSearchViewLimitedStarted { get; set; }
        public bool FtuePlaylistSongsLimitedStarted { get; set; }
        public bool FtueCoachLimitedStarted { get; set; }
        public bool FtuePairingStarted { get; set; }

        /// <summary>The last how-to page of a platform was seen in this run.</summary>
        public bool PlatformToolTipsSeenOnce { get; set; }

        public bool IsFTUEWelcomeDone() => _IsDone(FTUECustomState.Welcome);
        public bool IsFTUEPairingDone() => _IsDone(FTUECustomState.Pairing);
        public bool IsFTUESongCompleteDone() => _IsDone(FTUECustomState.SongComplete);
        public bool IsFTUECoverflowUnlockDone() => _IsDone(FTUECustomState.CoverflowUnlock);
        public bool IsFTUEPlaylistLimitedDone() => _IsDone(FTUECustomState.PlaylistLimit);
        public bool IsFTUEPlaylistSongsLimitedDone() => _IsDone(FTUECustomState.PlaylistSongsLimit);
        public bool IsFTUEPlaylistUnlockDone() => _IsDone(FTUECustomState.PlaylistUnlock);
        public bool IsFTUEPlaylistSongsUnlockDone() => _IsDone(FTUECustomState.PlaylistSongsUnlock);
        public bool IsFTUESearchViewLimitedDone() => _IsDone(FTUECustomState.SearchViewLimit);
        public bool IsFTUECoachDone() => _IsDone(FTUECustomState.CoachUnLock);
        /// <summary>
        /// Both coach queries read the one state CoachUnLock, so SaveFTUECoachDone turns both
        /// answers to true.
        /// </summary>
        public bool IsFTUECoachUnlockDone() => IsFTUECoachDone();

        public bool IsTU6Player()
        {
            // _IsDone answers true for anyone while tutorials are switched off, so the stored
            // value has to be read with them on.
            var stored = false;
            WithTutorialsOn(() => stored = _IsDone(FTUECustomState.TU6Player));
            return stored;
        }

        public void SaveFTUEWelcomeDone() => SetFTUECustomState(FTUECustomState.Welcome, true);

        public void SaveFTUEPairingDone()
        {
            // With tutorials switched off the query is true, so this also returns before an
            // onboarding event is sent.
            if (IsFTUEPairingDone() || !FtuePairingStarted)
                return;

            SetFTUECustomState(FTUECustomState.Pairing, true);
            FtuePairingStarted = false;
            KvornManager.Instance.SendFTUEOnBoardingStep(KvornManager.FTUEOnBoardingStepType.RoomIDInput,
                nameof(ControllerViewID.JoinRoomPopupView));
        }

        public void SaveFTUESongCompleteDone()
        {
            // There is no Started flag here: the stored state alone keeps the step and the stop
            // event from being sent a second time.
            if (IsFTUESongCompleteDone())
                return;

            SetFTUECustomState(FTUECustomState.SongComplete, true);
            KvornManager.Instance.SendFTUEOnBoardingStep(KvornManager.FTUEOnBoardingStepType.DancerCardCreation,
                nameof(ControllerViewID.RecapScoreView));
            KvornManager.Instance.SendFTUEOnBoardingStop();
        }

        public void SaveFTUESearchViewLimitedDone()
        {
            if (IsFTUESearchViewLimitedDone() || !FtueSearchViewLimitedStarted)
                return;

            SetFTUECustomState(FTUECustomState.SearchViewLimit, true);
            FtueSearchViewLimitedStarted = false;
        }

        // The saves below ask for no write: they are run in batches, inside SaveFTUEMultipleViews.

        public void SaveFTUEPlaylistLimitedDone()
        {
            if (IsFTUEPlaylistLimitedDone() || !FtuePlaylistLimitedStarted)
                return;

            // This changes the table in memory only; called outside a batch, the change waits
            // there until something else leads to a write.
            SetFTUECustomStateMultipleViews(FTUECustomState.PlaylistLimit, true);
            FtuePlaylistLimitedStarted = false;
        }

        public void SaveFTUEplaylistSongsLimitedDone()
        {
            if (IsFTUEPlaylistSongsLimitedDone() || !FtuePlaylistSongsLimitedStarted)
                return;

            SetFTUECustomStateMultipleViews(FTUECustomState.PlaylistSongsLimit, true);
            FtuePlaylistSongsLimitedStarted = false;
        }

        public void SaveFTUECoachDone()
        {
            if (IsFTUECoachDone() || !FtueCoachLimitedStarted)
                return;

            SetFTUECustomStateMultipleViews(FTUECustomState.CoachUnLock, true);
            FtueCoachLimitedStarted = false;
        }

        /// <summary>
        /// It has no guard: no tutorial need have started, and a repeat stores the same "1" again.
        /// </summary>
        public void SaveFTUEPlaylistUnlockDone() => SetFTUECustomStateMultipleViews(FTUECustomState.PlaylistUnlock, true);

        public void SaveFTUEPlaylistSongsUnlockDone() =>
            SetFTUECustomStateMultipleViews(FTUECustomState.PlaylistSongsUnlock, true);

        private bool _IsDone(FTUECustomState milestone)
        {
            // A state that was never stored reads as 0 and so as not done. Stored text that is no
            // number reads as -1, which is not zero and so counts as done.
            GetFTUECustomStateValue(milestone, true, out bool done);
            return done;
        }
    }
}
