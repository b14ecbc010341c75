global using Data;
global using Lanxiao.Server.Storage;
global using Serializer;
