global using Grainhop.Engine;
