global using System.Numerics;
global using Lanxiao.Engine;
global using Lanxiao.Engine.Device;
global using Lanxiao.Engine.Scenes;
global using Lanxiao.Tests.Support;

// The clock, the stage and the logic domain exist once a process, as they do in the game.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
