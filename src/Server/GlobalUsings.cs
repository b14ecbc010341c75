global using Data;
global using Lanxiao.Engine;
global using Lanxiao.Server.Storage;
global using Serializer;
