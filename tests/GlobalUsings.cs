global using System.Numerics;
global using Lanxiao.Engine;
global using Lanxiao.Engine.Device;
global using Lanxiao.Engine.Scenes;
global using Lanxiao.Tests.Support;
