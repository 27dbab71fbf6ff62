global using Wendlestrut.Content.Modelling;
