namespace BrindleHollow.Game.Level.Stage;

/// <summary>A stage file that cannot make a stage, with the file and what is wrong in it.</summary>
public sealed class StageDataException(string file, string fault) : Exception($"{file}: {fault}")
{
    public string File { get; } = file;

    public string Fault { get; } = fault;
}
