using Shared.Database;

namespace Tuskfold.Playtest;

public sealed partial class GameDriver
{
    /// <summary>
    /// Launches the game with its save and the packaged master data loaded, and none of the rest of start-up: no
    /// service is initialised, and no further frame has run.
    /// </summary>
    public GameDriver LaunchWithData()
    {
        Launch();

        // Neither routine has to wait while the data is the packaged one.
        if (Routine.Start(DBModel.I.Init()).IsDone)
            Routine.Start(DBModel.I.LoadMasterData(GlobalMasterEnv.Prd, onFailed: null));
        FailOnErrors();
        return this;
    }
}
