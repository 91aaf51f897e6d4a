using System.Collections.Concurrent;

namespace Engine;

/// <summary>Decodes pictures in the order asked, on a few background threads that live as long as the process.</summary>
static class PictureQueue
{
    public static readonly int Workers = Math.Clamp(Environment.ProcessorCount / 4, 1, 3);

    static readonly BlockingCollection<(Func<Texture.Decoded?> Decode, TaskCompletionSource<Texture.Decoded?> Done)> Work = Start();

    static BlockingCollection<(Func<Texture.Decoded?>, TaskCompletionSource<Texture.Decoded?>)> Start()
    {
        var work = new BlockingCollection<(Func<Texture.Decoded?>, TaskCompletionSource<Texture.Decoded?>)>();
        for (var i = 0; i < Workers; i++)
            new Thread(() =>
            {
                foreach (var (decode, done) in work.GetConsumingEnumerable()) done.SetResult(decode());
            })
            { IsBackground = true, Name = "Pictures" }.Start();
        return work;
    }

    /// <summary>The decode's result once a worker has run it; the decode reports its own failures and gives null.</summary>
    public static Task<Texture.Decoded?> Add(Func<Texture.Decoded?> decode)
    {
        var done = new TaskCompletionSource<Texture.Decoded?>(TaskCreationOptions.RunContinuationsAsynchronously);
        Work.Add((decode, done));
        return done.Task;
    }
}
