global using Lanxiao.Content.Art.Painting;
global using Lanxiao.Content.Recipes;
