global using Wendlestrut.Content.Modelling;
global using Wendlestrut.Content.Sounds;
