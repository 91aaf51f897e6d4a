using System.Reflection;
using Engine;
using Orlin.ProjectMirel.ConfigGenerator;

namespace Game.Tests.Config.Tables;

/// <summary>A test over small tables of its own: a scratch folder for them and the log lines the loads write.</summary>
public abstract class TableFixture : IDisposable
{
    protected readonly ScratchFolder Folder = new();
    protected readonly CapturingLogSink Log = new();

    public virtual void Dispose()
    {
        ConfigBundleSaver.Dispose();
        Log.Dispose();
        Folder.Dispose();
    }

    protected void Store(params (string Asset, string Json)[] tables) => ConfigTables.Store(Folder, tables);

    protected IEnumerable<string> Errors => ConfigTables.Errors(Log);

    /// <summary>The message a manager's load failed with; the manager is made through its parameterless constructor, which wraps it.</summary>
    protected static string LoadFailure(Action load)
    {
        var e = Assert.Throws<TargetInvocationException>(load);
        return e.InnerException!.Message;
    }
}
