global using Lanxiao.Content.Art.Painting;
global using Lanxiao.Content.Recipes;
global using Lanxiao.Content.Templates.Vocabulary;
global using Lanxiao.Content.Theme;
global using Lanxiao.Engine.Scenes;
global using Lanxiao.Engine.Ui;
