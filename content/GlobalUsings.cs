global using Wendlestrut.Content.Effects;
global using Wendlestrut.Content.Lighting;
global using Wendlestrut.Content.Modelling;
global using Wendlestrut.Content.Sounds;
global using Wendlestrut.Content.Staging;
