global using System.Numerics;
global using Lanxiao.Engine;
global using Lanxiao.Engine.Device;
global using SDL;
global using static SDL.SDL3;
