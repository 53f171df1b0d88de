using BenchmarkDotNet.Running;
using Quillo.Bench.Rendering;

// "replay" draws one recorded frame of the game again and again (the renderer alone); anything else goes to
// BenchmarkDotNet.
if (args.Length > 0 && args[0] == "replay")
    return RecordedFrameReplay.Run(args[1..]);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
