global using System.Numerics;
global using Lanxiao.Engine.Device;
global using Lanxiao.Engine.Drawing;
global using Lanxiao.Engine.Packages;
global using Lanxiao.Engine.Scenes;
global using Lanxiao.Host.Foundation;
