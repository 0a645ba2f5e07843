using Plinkara.Scripts.GUIScripts.InGameGUI;
using Plinkara.Scripts.GUIScripts.MainMenuGUI;
using Plinkara.Scripts.GUIScripts.ShopGUI;

namespace Plinkara.Scripts;

/// <summary>Saves the running game, brings it back at the next launch, and remembers one step for the undo.</summary>
public sealed class SaveStateController : SceneSingleton<SaveStateController>
{
    SaveData _prevState;
    SaveData _currState;
    Routine? _rebuild;

    /// <summary>The snapshot last written or loaded; empty after a delete.</summary>
    public string json { get; private set; } = "";

    /// <summary>Setting it to false deletes the save.</summary>
    public bool IsSaveAvailable
    {
        get => StoredGame.Text.Length > 0;
        set
        {
            if (!value)
                DeleteSave();
            Prefs.Save();
        }
    }

    public bool IsPrevStateAvailable => _prevState.HasRows();

    /// <summary>Takes a snapshot and saves it. A restore that is under way takes its own when it is whole.</summary>
    public void ReadCurrentState()
    {
        if (_rebuild is not null)
            return;

        var rows = GameManager.instance.IsBoardFinished ? [] : RowsManager.instance.rows;
        _prevState = _currState;
        _currState = new(
            ScoreHandler.instance.score,
            ShootHandler.instance.ammos,
            ScoreHandler.instance.specialPoints,
            Pointer.instance.SceneObject.Position.X,
            [.. rows.Select(row => row.GetSaveData())]);
        json = _currState.ToJson();
        Save();
    }

    /// <summary>Saves balls that came between two turns, without making that a step for the undo.</summary>
    public void SaveBalls()
    {
        if (!_currState.HasRows() || GameManager.instance.IsTurnRunning)
            return;

        _currState = _currState with { balls = ShootHandler.instance.ammos };
        json = _currState.ToJson();
        Save();
    }

    public void Save()
    {
        if (json.Length > 0)
            StoredGame.Write(json);
    }

    /// <summary>Forgets the game, for the undo as well. The coins stay saved.</summary>
    public void DeleteSave()
    {
        _rebuild?.Stop();
        (json, _prevState, _currState, _rebuild) = ("", default, default, null);
        StoredGame.KeepOnlyCoins(ScoreHandler.instance.specialPoints);
    }

    public bool Load()
    {
        var stored = StoredGame.Read();
        json = StoredGame.Text;
        return stored is { } save && ApplyState(save);
    }

    /// <summary>
    /// Restores the counters now and the rows in the next frame. A snapshot without rows changes nothing.
    /// </summary>
    public bool ApplyState(SaveData state)
    {
        if (!state.HasRows())
            return false;

        _rebuild?.Stop();
        _rebuild = RoutineRunner.ActionDelayed(() => Rebuild(state.data!));
        ShootHandler.instance.ammos = state.balls;
        ScoreHandler.instance.score = state.score;
        ScoreHandler.instance.specialPoints = state.coins;
        var launcher = Pointer.instance.SceneObject;
        launcher.Position = launcher.Position with { X = state.pointerPosX };
        RowsManager.instance.DestroyAllRows();
        return true;
    }

    public void Undo()
    {
        _currState = default;
        ApplyState(_prevState);
    }

    protected override void OnStarted()
    {
        if (StoredGame.Read() is not { } stored)
            return;

        if (!stored.HasRows())
        {
            ScoreHandler.instance.specialPoints = stored.coins;
            return;
        }

        GameManager.ShowBannerWhenReady();
        MainMenuGUI.instance.Deactivate();
        InGameGUI.instance.Activate();
        ShopHandler.instance.ReApplySkin();
        Time.Scale = 1;
        Load();
        GameManager.instance.gameState = GameManager.GameState.game;
        RowsManager.instance.IsSkipGeneration = true;
        if (TutorialController.IsNewTutorial && !TutorialController.IsCompleted)
            RoutineRunner.ActionDelayed(
                () => RowsManager.instance.ShowTutorialStepMessage(TutorialController.Step - 1));
    }

    protected override void OnPauseChanged(bool paused)
    {
        if (paused)
            Save();
    }

    void Rebuild(RowSaveable[] rows)
    {
        _rebuild = null;
        var generator = RowsGenerator.instance;
        RowsManager.instance.rows.AddRange(rows.Select(row => generator.GenerateRowParams(row.blocks, HeightOf(row))));
        ReadCurrentState();

        // Only the row that rescues a stuck ball belongs between two steps of the grid.
        float HeightOf(RowSaveable row) =>
            row.blocks is [{ type: RowObject.ObjectType.BOUNCEBONUS }] ? row.posy : generator.RestingY(row.posy);
    }
}
